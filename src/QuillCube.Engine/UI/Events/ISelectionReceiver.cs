namespace QuillCube.Engine.UI.Events;

/// <summary>Hears when its element becomes or stops being the selected one (the one keys and typed text go to).</summary>
public interface ISelectionReceiver
{
    void OnSelected();

    void OnDeselected();
}
