namespace QuillCube.Engine.Hosting;

/// <summary>A service outside the object tree that needs a turn every frame, such as a queue of work from other threads.</summary>
public interface IFramePump
{
    /// <summary>Runs on the main thread once per frame, after input is applied and before any behaviour starts or updates.</summary>
    void Pump();
}
