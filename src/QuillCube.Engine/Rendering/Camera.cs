using System.Numerics;
using QuillCube.Engine.Mathematics;
using QuillCube.Engine.Objects;
using QuillCube.Engine.Physics;

namespace QuillCube.Engine.Rendering;

/// <summary>
/// A perspective camera looking along its object's +z, with +y up and +x right on screen. Screen points are pixels
/// from the bottom left; viewport points run 0–1 across the camera's <see cref="Viewport"/>; the z of a screen
/// or viewport point is the distance in front of the camera, in world units. Scale of the camera's object is ignored.
/// </summary>
public sealed class Camera : Behaviour
{
    const float MIN_DEPTH = 1e-6f;

    /// <summary>Vertical field of view, degrees.</summary>
    public float FieldOfView { get; set; } = 60f;

    public float NearClip { get; set; } = 0.3f;

    public float FarClip { get; set; } = 1000f;

    /// <summary>Draw order among cameras: lower depth draws first.</summary>
    public float Depth { get; set; }

    public CameraClearFlags ClearFlags { get; set; } = CameraClearFlags.SolidColor;

    public Color ClearColor { get; set; } = Color.Black;

    /// <summary>The part of the screen drawn into, as fractions of its width and height from the bottom left.</summary>
    public Rect Viewport { get; set; } = new(0f, 0f, 1f, 1f);

    /// <summary>Marks the scene's main camera.</summary>
    public bool IsMain { get; set; }

    /// <summary>The live camera marked main (the first one), else the live camera of lowest depth, else null.</summary>
    public static Camera? Main
    {
        get
        {
            Camera? lowest = null;
            foreach (var camera in RenderScene.Cameras)
            {
                if (camera.IsMain)
                    return camera;
                if (lowest is null || camera.Depth < lowest.Depth)
                    lowest = camera;
            }
            return lowest;
        }
    }

    /// <summary>The drawn part of the screen in pixels.</summary>
    public Rect PixelRect => new(
        Viewport.X * Screen.Width, Viewport.Y * Screen.Height, Viewport.Width * Screen.Width, Viewport.Height * Screen.Height);

    public float Aspect
    {
        get
        {
            var rect = PixelRect;
            return rect.Height > 0f ? rect.Width / rect.Height : 1f;
        }
    }

    /// <summary>World to camera space (x right, y up, z forward), row-vector convention.</summary>
    public Matrix4x4 ViewMatrix =>
        Matrix4x4.CreateTranslation(-Transform.Position) * Matrix4x4.CreateFromQuaternion(Quaternion.Inverse(Transform.Rotation));

    /// <summary>Camera space to clip space for this left-handed frame, depth 0 at the near plane and 1 at the far one.</summary>
    public Matrix4x4 ProjectionMatrix => Projection(Aspect);

    /// <summary><see cref="ProjectionMatrix"/> for a picture of another width over height (a render target).</summary>
    public Matrix4x4 Projection(float aspect) => Matrix4x4.CreatePerspectiveFieldOfViewLeftHanded(
        FieldOfView * Rotations.DEG_TO_RAD, aspect, NearClip, FarClip);

    public Vector3 WorldToViewportPoint(Vector3 worldPoint)
    {
        var local = Vector3.Transform(worldPoint - Transform.Position, Quaternion.Inverse(Transform.Rotation));
        var depth = MathF.Abs(local.Z) < MIN_DEPTH ? MathF.CopySign(MIN_DEPTH, local.Z) : local.Z;
        var halfHeight = TanHalfFieldOfView;
        return new Vector3(
            (local.X / (depth * halfHeight * Aspect) + 1f) * 0.5f,
            (local.Y / (depth * halfHeight) + 1f) * 0.5f,
            local.Z);
    }

    public Vector3 ViewportToWorldPoint(Vector3 viewportPoint) =>
        Transform.Position + Vector3.Transform(CameraSpaceDirection(viewportPoint.X, viewportPoint.Y) * viewportPoint.Z, Transform.Rotation);

    public Vector3 WorldToScreenPoint(Vector3 worldPoint)
    {
        var viewport = WorldToViewportPoint(worldPoint);
        var screen = ViewportToScreenPoint(new Vector2(viewport.X, viewport.Y));
        return new Vector3(screen, viewport.Z);
    }

    public Vector3 ScreenToWorldPoint(Vector3 screenPoint)
    {
        var viewport = ScreenToViewportPoint(new Vector2(screenPoint.X, screenPoint.Y));
        return ViewportToWorldPoint(new Vector3(viewport, screenPoint.Z));
    }

    public Vector2 ScreenToViewportPoint(Vector2 screenPoint)
    {
        var rect = PixelRect;
        return new Vector2(
            rect.Width > 0f ? (screenPoint.X - rect.X) / rect.Width : 0f,
            rect.Height > 0f ? (screenPoint.Y - rect.Y) / rect.Height : 0f);
    }

    public Vector2 ViewportToScreenPoint(Vector2 viewportPoint)
    {
        var rect = PixelRect;
        return new Vector2(rect.X + viewportPoint.X * rect.Width, rect.Y + viewportPoint.Y * rect.Height);
    }

    /// <summary>The ray from the near plane through a viewport point, away from the camera.</summary>
    public Ray ViewportPointToRay(Vector2 viewportPoint)
    {
        var direction = Vector3.Transform(CameraSpaceDirection(viewportPoint.X, viewportPoint.Y), Transform.Rotation);
        var origin = ViewportToWorldPoint(new Vector3(viewportPoint, NearClip));
        return new Ray(origin, direction);
    }

    /// <summary>The ray from the near plane through a screen point (pixels, origin bottom left).</summary>
    public Ray ScreenPointToRay(Vector2 screenPoint) => ViewportPointToRay(ScreenToViewportPoint(screenPoint));

    float TanHalfFieldOfView => MathF.Tan(FieldOfView * 0.5f * Rotations.DEG_TO_RAD);

    // The camera-space vector to a viewport point at depth 1.
    Vector3 CameraSpaceDirection(float viewportX, float viewportY)
    {
        var halfHeight = TanHalfFieldOfView;
        return new Vector3((viewportX * 2f - 1f) * halfHeight * Aspect, (viewportY * 2f - 1f) * halfHeight, 1f);
    }

    protected override void OnEnable() => Owner.Context.RenderScene.Add(this);

    protected override void OnDisable() => Owner.Context.RenderScene.Remove(this);
}
