namespace QuillCube.UI.Navigation;

/// <summary>Called once when a view animation has run to its end.</summary>
public delegate void AnimationDelegate();
