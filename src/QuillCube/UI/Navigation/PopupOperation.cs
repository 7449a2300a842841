namespace QuillCube.UI.Navigation;

/// <summary>A popup waiting to be shown (again), with the data to restore into it then.</summary>
public sealed record PopupOperation(UIPopupBehaviour popup, object? uiData);
