namespace QuillCube.Engine.Input;

/// <summary>
/// A component that takes keys when the key router offers them: a popup's, a page's or a focused field's
/// keys. A handler that uses a key returns true and the key goes no further.
/// </summary>
public interface IKeyHandler
{
    bool HandleKey(KeyEvent key);
}
