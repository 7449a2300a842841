namespace QuillCube.UI.Kit;

/// <summary>Maps a position or a movement along a list's axis between the list's own sense and the content's.</summary>
public delegate float NumberConvertDelegate(float value);
