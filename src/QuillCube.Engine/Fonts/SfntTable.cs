namespace QuillCube.Engine.Fonts;

/// <summary>Where one table of a font face lies in the file.</summary>
internal readonly record struct SfntTable(uint Tag, uint Checksum, int Offset, int Length)
{
    public static uint TagOf(string name) =>
        (uint)(name[0] << 24 | name[1] << 16 | name[2] << 8 | name[3]);
}
