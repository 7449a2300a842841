using QuillCube.Core.Platform;
using QuillCube.Cube3D;
using QuillCube.Engine;

namespace QuillCube.App;

/// <summary>What the engine takes from the app at start-up: its names, its data folder, its log file and its layers.</summary>
public static class AppEngineOptions
{
    public const string PACKAGE_ID = "com.quill.cube";
    public const string PRODUCT_NAME = "魔方";
    public const string LOG_FILE_NAME = "quillcube.log";

    public static readonly EngineOptions Value = new()
    {
        PackageId = PACKAGE_ID,
        ProductName = PRODUCT_NAME,
        LocateDataFolder = AppDataFolder.Find,
        LogFileName = LOG_FILE_NAME,
        Layers = new Dictionary<int, string> { [Layers.CUBE_HIT_INDEX] = Layers.CUBE_HIT_NAME },
    };
}
