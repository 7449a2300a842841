namespace QuillCube.AdsKit.Desktop;

/// <summary>How the simulated ad network behaves: how long loads take, how often they fail, how long ads run.</summary>
public sealed class SimulatedAdNetworkOptions
{
    public TimeSpan MinLoadDelay { get; init; } = TimeSpan.FromSeconds(0.5);
    public TimeSpan MaxLoadDelay { get; init; } = TimeSpan.FromSeconds(1.5);

    /// <summary>One load in this many fails; 0 never fails.</summary>
    public int FailureOneIn { get; init; } = 20;

    /// <summary>Seconds a rewarded video must run to earn its reward.</summary>
    public float RewardedSeconds { get; init; } = 5f;

    /// <summary>Seconds before a full-screen video can be skipped.</summary>
    public float FullscreenSeconds { get; init; } = 5f;

    /// <summary>Seconds before a splash can be skipped; it ends on its own as long again later.</summary>
    public float SplashSeconds { get; init; } = 2f;

    public Random Random { get; init; } = Random.Shared;
}
