using QuillCube.Engine.Storage;

namespace QuillCube.Data;

/// <summary>
/// The player's settings, skin choice and progress counters: one current instance for each host,
/// stored as JSON in the checked record "USER". Screens change the fields directly; the data reaches storage
/// when the app loses focus and on the player's first login. The timer's settings go through
/// <see cref="StoredSetting{T}"/>, which stores every change as it is made.
/// </summary>
public sealed class PlayerData
{
    public const string DEFAULT_SKIN_ID = "1";
    public const int AD_TRIAL_MAX_COUNT = 1;
    public const string JSON_DATA_KEY = "USER";

    /// <summary>A subscriber told that the skin in use may have changed.</summary>
    public delegate void DataDelegate();

    // The stored fields; their order is the key order of the stored JSON.
    public bool timerShowsScramble = true;
    public bool timerEnableWcaObservation;
    public bool timerEnableObervationSound;
    public int timerSoundGroup = 1;
    public string selectedSkinId = DEFAULT_SKIN_ID;
    public string adSkinId = "";
    public int adTrialRemainCount;
    public bool rotateSoundEnabled = true;
    public int consecutiveLoginDays;
    public long lastLoginTicks;
    public int puzzleSolvedNumber;
    public int puzzle3x3SolveMinStep = -1;
    public float puzzle3x3SolveMinTime = -1f;
    public float puzzlePlayTotalTime;
    public int bottomCrossSolvedNumber;
    // Desktop additions, stored after the original fields so older records load with their defaults.
    public bool musicEnabled = true;
    public bool soundEffectsEnabled = true;
    // The timer's later settings, read and changed through TimerSettings, which stores each change at once.
    public int timerStopKey;
    public int timerInputMode;
    public bool timerShowsPicture = true;
    public int timerMultiBlindCubes = 2;
    /// <summary>The clip page steps through a half turn (R2) as one step instead of two quarter steps.</summary>
    public bool clipHalfTurnAsOneStep;
    /// <summary>Whether the timer's 十字提示 shows every colour's cross, not only white's.</summary>
    public bool timerCrossAllColours;
    /// <summary>The trainers' ticked cases, names joined by commas; empty for all.</summary>
    public string timerPllCases = "";
    public string timerOllCases = "";

    /// <summary>Raised synchronously, in subscription order, when the skin in use may have changed.</summary>
    public event DataDelegate? onSkinInUseChanged;

    /// <summary>The current instance: loaded from "USER" on first use, or the defaults when nothing is stored.</summary>
    public static PlayerData Instance
    {
        get
        {
            var app = App.AppServices.Current;
            if (app.Player is null && !Load(JSON_DATA_KEY))
                CreateDefaultData();
            return app.Player!;
        }
    }

    /// <summary>
    /// Makes a fresh instance from the record under <paramref name="dataKey"/> the current one. False, changing
    /// nothing, when no record is stored. A record that fails its check or does not parse gives the defaults, and
    /// its text is first kept aside under a sibling key, so the next save does not destroy it unseen.
    /// </summary>
    public static bool Load(string dataKey)
    {
        if (!StorageUtility.Contains(dataKey))
            return false;
        var data = new PlayerData();
        App.AppServices.Current.Player = data;
        // A failed overwrite leaves the fresh defaults untouched.
        var json = StorageUtility.LoadText(dataKey);
        if (json is null || !JsonRecords.TryOverwrite(json, data, AppRecords.PlayerData, out _))
            StorageUtility.KeepDamagedAside(dataKey);
        return true;
    }

    /// <summary>Makes a fresh instance holding the defaults the current one; stores nothing.</summary>
    public static void CreateDefaultData() => App.AppServices.Current.Player = new PlayerData();

    public void Save(string dataKey) => StorageUtility.SaveText(dataKey, JsonRecords.ToJson(this, AppRecords.PlayerData));

    /// <summary>
    /// Stores the data under "USER" now. Besides the save on focus loss, the screens call it right after a solved
    /// challenge, a skin change, a borrowed skin and a new login day: a desktop app can be killed or crash without
    /// losing focus first, and none of those may be lost.
    /// </summary>
    public void SaveNow() => Save(JSON_DATA_KEY);

    public void CheckSelectedId()
    {
        if (string.IsNullOrEmpty(selectedSkinId))
            selectedSkinId = DEFAULT_SKIN_ID;
    }

    /// <summary>Chooses the player's own skin; a running trial of a lent skin is left as it is.</summary>
    public void ChangeSelectedSkin(string skinId)
    {
        selectedSkinId = skinId;
        onSkinInUseChanged?.Invoke();
    }

    /// <summary>Lends a skin for <see cref="AD_TRIAL_MAX_COUNT"/> cube challenges.</summary>
    public void SetAdSkinTrial(string skinId)
    {
        adSkinId = skinId;
        adTrialRemainCount = AD_TRIAL_MAX_COUNT;
        onSkinInUseChanged?.Invoke();
    }

    public bool ShouldUseAdSkinId() => adTrialRemainCount > 0;

    /// <summary>
    /// The skin to show. Building the play cube asks with <paramref name="markAsUsedOneTime"/> set, which uses
    /// up one challenge of a lent skin; displays ask without it.
    /// </summary>
    public string GetSkinIdInUse(bool markAsUsedOneTime)
    {
        if (adTrialRemainCount <= 0)
            return selectedSkinId;
        if (!markAsUsedOneTime)
            return adSkinId;
        adTrialRemainCount--;
        if (adTrialRemainCount == 0)
            onSkinInUseChanged?.Invoke();
        return adSkinId;
    }

    /// <summary>
    /// The daily login streak, given the local wall-clock time now: a login on the day after the last counted one
    /// extends the streak, the same day changes nothing, any other day (a gap, or a clock set back) starts over.
    /// The very first login is stored at once; other changes wait for the next save. True when something changed
    /// that is not stored yet.
    /// </summary>
    public bool ProcessLogin(DateTime localNow)
    {
        var todayTicks = localNow.Date.Ticks;
        if (lastLoginTicks == 0)
        {
            lastLoginTicks = todayTicks;
            Save(JSON_DATA_KEY);
            return false;
        }
        var daysSinceLast = todayTicks - lastLoginTicks;
        if (daysSinceLast == TimeSpan.TicksPerDay)
        {
            consecutiveLoginDays++;
            lastLoginTicks = todayTicks;
        }
        else if (daysSinceLast != 0)
        {
            lastLoginTicks = todayTicks;
            consecutiveLoginDays = 0;
        }
        return daysSinceLast != 0;
    }
}
