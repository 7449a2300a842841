using QuillCube.Engine.Hosting;

namespace QuillCube.Bench;

/// <summary>
/// A fresh app on a host's engine, as the app's next start would find it: the old app's saves reach the disk first,
/// and the records, the player data and the navigation are read or made again on first use.
/// </summary>
static class FreshApp
{
    public static void On(HeadlessHost host)
    {
        App.AppServices.Current.Dispose();
        host.Context.SetExtension(new App.AppServices());
    }
}
