using QuillCube.Engine.Objects;

namespace QuillCube.Cube3D;

/// <summary>The engine layer the cube's blocks sit on, so ray tests against the cube ignore everything else.</summary>
public static class Layers
{
    public const string CUBE_HIT_NAME = "CubeHit";

    static int s_cubeHit = -1;

    /// <summary>The layer named "CubeHit", looked up once.</summary>
    public static int CubeHit => s_cubeHit >= 0 ? s_cubeHit : s_cubeHit = Math.Max(0, LayerTable.FromName(CUBE_HIT_NAME));

    /// <summary>Layer masks for ray tests.</summary>
    public static class Masks
    {
        public static int CubeHitMask => 1 << (CubeHit % 32);
    }
}
