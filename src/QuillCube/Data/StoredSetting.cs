using QuillCube.App;
using QuillCube.Engine.UI;

namespace QuillCube.Data;

/// <summary>
/// A setting kept in the player's data that stores itself: setting <see cref="Value"/> changes the field,
/// writes the data to storage at once and tells the listeners, so no screen has to remember to save and a
/// change survives the app being killed right after. The setting is shared; its data and its listeners are the host's.
/// </summary>
public sealed class StoredSetting<T>(Func<PlayerData, T> read, Action<PlayerData, T> write)
{
    readonly PerHost<UiEvent<T>> _onChanged = new(static () => new UiEvent<T>());

    /// <summary>Raised with the new value after a change is stored, for the host's listeners.</summary>
    public UiEvent<T> onChanged => _onChanged.Value;

    public T Value
    {
        get => read(PlayerData.Instance);
        set
        {
            var data = PlayerData.Instance;
            if (EqualityComparer<T>.Default.Equals(read(data), value))
                return;
            write(data, value);
            data.SaveNow();
            onChanged.Invoke(value);
        }
    }
}
