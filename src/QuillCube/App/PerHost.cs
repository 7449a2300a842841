namespace QuillCube.App;

/// <summary>
/// One value for each host, made on first use by each host that asks: the sounds, textures and models the host's
/// window uploads or plays, the listeners of a shared setting. The descriptor itself holds nothing and is shared.
/// </summary>
public sealed class PerHost<T>(Func<T> make) where T : class
{
    public T Value => AppServices.Current.PerHostValue(this, make);
}
