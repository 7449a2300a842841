namespace QuillCube.AdsKit.Ads;

/// <summary>Adds and removes a subscriber of a held delegate atomically, so any thread may subscribe while another raises.</summary>
static class Subscription
{
    public static void Add<T>(ref T? handlers, T? handler) where T : Delegate => Swap(ref handlers, handler, Delegate.Combine);

    public static void Remove<T>(ref T? handlers, T? handler) where T : Delegate => Swap(ref handlers, handler, Delegate.Remove);

    static void Swap<T>(ref T? handlers, T? handler, Func<Delegate?, Delegate?, Delegate?> change) where T : Delegate
    {
        T? seen = handlers;
        while (true)
        {
            var wanted = (T?)change(seen, handler);
            var found = Interlocked.CompareExchange(ref handlers, wanted, seen);
            if (ReferenceEquals(found, seen))
                return;
            seen = found;
        }
    }
}
