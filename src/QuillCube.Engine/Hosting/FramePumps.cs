using QuillCube.Engine.Diagnostics;

namespace QuillCube.Engine.Hosting;

/// <summary>
/// The per-frame pumps: services that drain their queues once per frame, in registration order, right after
/// input is applied and before behaviours start or update — so what they deliver (HTTP results, callbacks from
/// other threads) is seen by the frame like any update. Each host has its own list, so a service registers itself on
/// first use in a host (registering twice is harmless) rather than once at start-up.
/// </summary>
internal sealed class FramePumps
{
    readonly List<IFramePump> _pumps = [];

    public void Register(IFramePump pump)
    {
        if (!_pumps.Contains(pump))
            _pumps.Add(pump);
    }

    public void Unregister(IFramePump pump) => _pumps.Remove(pump);

    internal void RunAll()
    {
        // A pump may register another; that one gets its first turn next frame.
        int count = _pumps.Count;
        for (int i = 0; i < count && i < _pumps.Count; i++)
        {
            try
            {
                _pumps[i].Pump();
            }
            catch (Exception e)
            {
                Log.Error($"Frame pump {_pumps[i].GetType().Name} failed: {e}");
            }
        }
    }
}
