/*
 * Checks, without opening a window, that GlFrame's conversions from engine space to OpenGL agree
 * with each other. Project chains Point, View and Perspective into normalised device coordinates,
 * and the theory uses it to see where points placed relative to a camera land. The fact compares
 * two routes through Model and Point that must meet.
 */
using System.Numerics;
using QuillCube.Engine.Raylib.Rendering;

namespace QuillCube.Engine.Raylib.Tests;

public class GlFrameTests
{
    /// <summary>Where an engine world point lands in OpenGL's normalised device coordinates.</summary>
    static Vector3 Project(Matrix4x4 cameraToWorld, Vector3 world)
    {
        // raylib's matrices are column-vector ones: transpose back to multiply the System.Numerics way.
        var view = Matrix4x4.Transpose(GlFrame.View(cameraToWorld));
        var projection = Matrix4x4.Transpose(GlFrame.Perspective(60f, 1f, 0.3f, 100f));
        // System.Numerics multiplies row vectors, so the matrix on the left applies first: view,
        // then projection. Dividing by W afterwards gives the perspective.
        var clip = Vector4.Transform(new Vector4(GlFrame.Point(world), 1f), view * projection);
        return new Vector3(clip.X, clip.Y, clip.Z) / clip.W;
    }

    /// <summary>
    /// The identity pose alone would pass even if View ignored the camera's position or rotation;
    /// the second pose covers both.
    /// </summary>
    public static TheoryData<string, Matrix4x4> Cameras => new()
    {
        { "at the origin", Matrix4x4.Identity },
        { "moved and turned", Matrix4x4.CreateFromYawPitchRoll(0.7f, -0.3f, 0.2f) * Matrix4x4.CreateTranslation(3f, -2f, 5f) },
    };

    [Theory]
    [MemberData(nameof(Cameras))]
    public void WhatTheEngineCameraSeesLandsTheSameWayOnScreen(string pose, Matrix4x4 cameraToWorld)
    {
        Vector3 Ahead(Vector3 local) => Vector3.Transform(local, cameraToWorld);

        // The points are given in the camera's own axes, where +Z is ahead, +X right and +Y up,
        // and Ahead moves them into the world.
        var centre = Project(cameraToWorld, Ahead(new Vector3(0f, 0f, 10f)));
        Assert.True(MathF.Abs(centre.X) < 1e-4f && MathF.Abs(centre.Y) < 1e-4f, $"{pose}: straight ahead is at {centre}");
        Assert.InRange(centre.Z, -1f, 1f);
        Assert.True(Project(cameraToWorld, Ahead(new Vector3(2f, 0f, 10f))).X > 0.1f, $"{pose}: the camera's right is on the right");
        Assert.True(Project(cameraToWorld, Ahead(new Vector3(0f, 2f, 10f))).Y > 0.1f, $"{pose}: the camera's up is at the top");
        Assert.True(Project(cameraToWorld, Ahead(new Vector3(0f, 0f, 50f))).Z > centre.Z, $"{pose}: farther is deeper");
    }

    [Fact]
    public void ObjectMatricesMirrorLikePoints()
    {
        var engineModel = Matrix4x4.CreateFromYawPitchRoll(0.4f, 0.9f, -0.5f) * Matrix4x4.CreateTranslation(1f, 2f, 3f);
        var local = new Vector3(0.3f, -0.7f, 1.1f);
        // Converting the point first and then applying the converted matrix must equal applying
        // the engine matrix first and converting the result.
        var viaModel = Vector3.Transform(GlFrame.Point(local), Matrix4x4.Transpose(GlFrame.Model(engineModel)));
        var viaPoint = GlFrame.Point(Vector3.Transform(local, engineModel));
        Assert.True(Vector3.Distance(viaModel, viaPoint) < 1e-5f);
    }
}
