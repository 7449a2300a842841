using QuillCube.Engine.Diagnostics;

namespace QuillCube.Engine.Hosting;

/// <summary>
/// The per-frame pumps: services that drain their queues once per frame, in registration order, right after
/// input is applied and before behaviours start or update — so what they deliver (HTTP results, callbacks from
/// other threads) is seen by the frame like any update. An engine reset empties the list, so a service registers
/// itself on first use (registering twice is harmless) rather than once at start-up.
/// </summary>
public static class FramePumps
{
    static readonly List<IFramePump> s_pumps = [];

    public static void Register(IFramePump pump)
    {
        if (!s_pumps.Contains(pump))
            s_pumps.Add(pump);
    }

    public static void Unregister(IFramePump pump) => s_pumps.Remove(pump);

    internal static void RunAll()
    {
        // A pump may register another; that one gets its first turn next frame.
        int count = s_pumps.Count;
        for (int i = 0; i < count && i < s_pumps.Count; i++)
        {
            try
            {
                s_pumps[i].Pump();
            }
            catch (Exception e)
            {
                Log.Error($"Frame pump {s_pumps[i].GetType().Name} failed: {e}");
            }
        }
    }

    internal static void Reset() => s_pumps.Clear();
}
