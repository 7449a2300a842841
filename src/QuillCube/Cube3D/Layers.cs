using QuillCube.Engine.Objects;

namespace QuillCube.Cube3D;

/// <summary>The engine layer the cube's blocks sit on, so ray tests against the cube ignore everything else.</summary>
public static class Layers
{
    public const string CUBE_HIT_NAME = "CubeHit";

    /// <summary>The index the app gives the "CubeHit" layer in its engine options.</summary>
    public const int CUBE_HIT_INDEX = 8;

    /// <summary>The layer named "CubeHit" (Default, 0, when no layer has that name).</summary>
    public static int CubeHit => Math.Max(0, LayerTable.FromName(CUBE_HIT_NAME));

    /// <summary>Layer masks for ray tests.</summary>
    public static class Masks
    {
        public static int CubeHitMask => 1 << (CubeHit % 32);
    }
}
