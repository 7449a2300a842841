namespace QuillCube.Engine.UI.Controls;

/// <summary>The motion laws of a scroll view: rubber-band resistance, the spring back, and the glide's decay.</summary>
public static class ScrollMotion
{
    /// <summary>
    /// How far content pulled <paramref name="overStretch"/> past its end is drawn: about half the pull at
    /// first, never more than the view's size however far the pointer goes.
    /// </summary>
    public static float RubberBand(float overStretch, float viewSize)
    {
        if (viewSize <= 0f)
            return 0f;
        return (1f - 1f / (MathF.Abs(overStretch) * 0.55f / viewSize + 1f)) * viewSize * MathF.Sign(overStretch);
    }

    /// <summary>
    /// A critically damped spring from <paramref name="current"/> toward <paramref name="target"/> that settles in
    /// about <paramref name="smoothTime"/> seconds; <paramref name="velocity"/> carries the motion between frames.
    /// </summary>
    public static float SpringTowards(float current, float target, ref float velocity, float smoothTime, float deltaTime)
    {
        if (deltaTime <= 0f)
            return current;
        smoothTime = MathF.Max(0.0001f, smoothTime);
        float omega = 2f / smoothTime;
        float x = omega * deltaTime;
        float decay = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        float change = current - target;
        float temp = (velocity + omega * change) * deltaTime;
        velocity = (velocity - omega * temp) * decay;
        float result = target + (change + temp) * decay;
        // Never overshoot the target.
        if ((target - current > 0f) == (result > target))
        {
            result = target;
            velocity = 0f;
        }
        return result;
    }

    /// <summary>The glide's speed after <paramref name="deltaTime"/>: multiplied by <paramref name="decelerationRate"/> each second.</summary>
    public static float Decelerate(float velocity, float decelerationRate, float deltaTime) =>
        velocity * MathF.Pow(Math.Clamp(decelerationRate, 0f, 1f), deltaTime);
}
