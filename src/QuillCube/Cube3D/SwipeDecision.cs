namespace QuillCube.Cube3D;

/// <summary>What a swipe across the cube amounts to so far.</summary>
public enum SwipeDecision
{
    /// <summary>The finger has not moved a full unit along any axis: keep tracking.</summary>
    KeepTracking,
    /// <summary>The swipe runs along the start face's normal: the gesture ends without a turn.</summary>
    NoTurn,
    /// <summary>The swipe makes a layer turn.</summary>
    Turn,
}
