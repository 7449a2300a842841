namespace QuillCube.App;

/// <summary>
/// A sound, texture, model or catalogue of them, made on first use by each host that asks: what the window uploads
/// or plays belongs to that host. The descriptor itself holds nothing and is shared.
/// </summary>
public sealed class HostResource<T>(Func<T> make) where T : class
{
    public T Value => AppContext.Current.Resource(this, make);
}
