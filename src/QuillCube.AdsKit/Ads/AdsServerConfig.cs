using System.Collections;
using QuillCube.Engine.Diagnostics;
using QuillCube.Engine.Net;
using QuillCube.Engine.Platform;
using QuillCube.Engine.Storage;

namespace QuillCube.AdsKit.Ads;

/// <summary>
/// The maker's remote switch of ads for one app version. Until a launch learns that ads are allowed for the
/// running version, each start-up asks the configuration endpoint; once cleared, the version is remembered and
/// the endpoint is not asked again until the version changes. The endpoint's address is configuration: set in
/// code or by the environment variable <see cref="SERVER_ADDRESS_VARIABLE"/>; there is none by default.
/// </summary>
public static class AdsServerConfig
{
    public const string PREFS_ADS_CHECKED_VERSION = "QuillMob_AdsCheckedVersion";
    public const string ADS_CHECKED_VERSION_EMPTY = "0";

    /// <summary>The request's path and query key, after the endpoint's scheme and host.</summary>
    public const string SERVER_CONFIG_URL = "/api/app/getConfig";
    public const int SERVER_CONFIG_ENABLE_ADS = 1;
    public const string SERVER_ADDRESS_VARIABLE = "QUILLMOB_CONFIG_SERVER";
    public const string PARSE_FAILED_LOG = "Failed to parse json.";

    /// <summary>The most bytes of an answer read; the few fields of a real one take well under a hundred.</summary>
    public const long MAX_ANSWER_BYTES = 32 * 1024;

    /// <summary>The start-up waits this long at most for an answer; a request still open then counts as failed.</summary>
    public static readonly TimeSpan DEFAULT_REQUEST_TIMEOUT = TimeSpan.FromSeconds(4);

    /// <summary>The switch's configuration in one host.</summary>
    internal sealed class State
    {
        public string? ServerAddress;
        public TimeSpan RequestTimeout = DEFAULT_REQUEST_TIMEOUT;
    }

    static State Config => KitContext.Current.ServerConfig;

    /// <summary>The endpoint's scheme and host ("http://127.0.0.1:8080"), or null when none is configured.</summary>
    public static string? ServerAddress
    {
        get
        {
            var address = Config.ServerAddress ?? Environment.GetEnvironmentVariable(SERVER_ADDRESS_VARIABLE);
            return string.IsNullOrWhiteSpace(address) ? null : address.Trim().TrimEnd('/');
        }
        set => Config.ServerAddress = value;
    }

    /// <summary>How long the configuration request may take.</summary>
    public static TimeSpan RequestTimeout
    {
        get => Config.RequestTimeout;
        set => Config.RequestTimeout = value;
    }

    /// <summary>The full request address for this app.</summary>
    public static string ConfigUrl => $"{ServerAddress}{SERVER_CONFIG_URL}?app={Uri.EscapeDataString(AppInfo.Identifier)}";

    /// <summary>True while no version is cleared, or the cleared one is not the running one.</summary>
    public static bool ShouldCheckServerConfig()
    {
        var checkedVersion = Preferences.GetString(PREFS_ADS_CHECKED_VERSION, ADS_CHECKED_VERSION_EMPTY);
        return checkedVersion == ADS_CHECKED_VERSION_EMPTY || checkedVersion != AppInfo.Version;
    }

    /// <summary>
    /// A routine: asks the endpoint and calls <paramref name="onResponse"/> with its answer, or with null after
    /// logging why there is none (no answer in time, an HTTP error, a body that is not a JSON object).
    /// </summary>
    public static IEnumerator CheckServerConfig(Action<ConfigResponse?> onResponse)
    {
        var request = new HttpGetRequest(ConfigUrl) { Timeout = RequestTimeout, MaxBodyBytes = MAX_ANSWER_BYTES };
        yield return request.Send();

        ConfigResponse? answer = null;
        if (request.Result != HttpRequestResult.Success)
            Log.Error(request.Error ?? $"Request to {request.Url} failed.");
        else if (!JsonRecords.TryFromJson(request.Text, KitRecords.ConfigResponse, out var parsed, out _))
            Log.Error(PARSE_FAILED_LOG);
        else
            answer = parsed;
        request.Dispose();
        onResponse(answer);
    }

    public static void ApplyServerConfig(ConfigResponse response)
    {
        if (response.status != SERVER_CONFIG_ENABLE_ADS)
        {
            QuillAds.activeOnServer = true;
            return;
        }
        var running = AppInfo.Version;
        if (response.version != running)
        {
            Log.Info($"{QuillAds.LOG_TAG}Unlock ads for this version {running}");
            SaveVersionAsChecked(running);
        }
        else if (response.ads_enabled != SERVER_CONFIG_ENABLE_ADS)
        {
            Log.Info($"{QuillAds.LOG_TAG}Disable ads for version {running}");
            QuillAds.activeOnServer = false;
        }
        else
        {
            Log.Info($"{QuillAds.LOG_TAG}Unlock ads for version {running}");
            SaveVersionAsChecked(running);
        }
    }

    public static void SaveVersionAsChecked(string version)
    {
        Preferences.SetString(PREFS_ADS_CHECKED_VERSION, version);
        Preferences.Save();
    }

    public static void DeleteCheckedVersion()
    {
        Preferences.DeleteKey(PREFS_ADS_CHECKED_VERSION);
        Preferences.Save();
    }
}
