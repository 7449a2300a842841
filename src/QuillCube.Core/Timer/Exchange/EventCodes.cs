using QuillCube.Core.Scramble.Events;

namespace QuillCube.Core.Timer.Exchange;

/// <summary>
/// How the other timers name the events: the web timer by its session's scramble type, the Android timer by
/// its Puzzle column. Each table reads the names the timer writes for an event and writes the first of them;
/// an event the Android timer has no puzzle for is written as the cube it is solved on.
/// </summary>
public static class EventCodes
{
    static readonly (string Code, string EventId)[] s_webScrambleTypes =
    [
        ("333", "333"), ("222so", "222"), ("444wca", "444"), ("555wca", "555"), ("666wca", "666"), ("777wca", "777"),
        ("pyrso", "pyram"), ("skbso", "skewb"), ("sqrs", "sq1"), ("clkwca", "clock"), ("mgmp", "minx"),
        ("333ni", "333bf"), ("333fm", "333fm"), ("333oh", "333oh"), ("444bld", "444bf"), ("555bld", "555bf"), ("r3ni", "333mbf"),
    ];

    static readonly (string Code, string EventId)[] s_androidPuzzles =
    [
        ("333", "333"), ("222", "222"), ("444", "444"), ("555", "555"), ("666", "666"), ("777", "777"),
        ("pyra", "pyram"), ("skewb", "skewb"), ("sq1", "sq1"), ("clock", "clock"), ("mega", "minx"),
        ("333", "333bf"), ("333", "333fm"), ("333", "333oh"), ("444", "444bf"), ("555", "555bf"), ("333", "333mbf"),
    ];

    /// <summary>The event of a web timer session's scramble type; a session without one is 3×3×3; null for a type we do not know.</summary>
    public static string? FromWebScrambleType(string? code) => code is null ? ScrambleEvents.DEFAULT_ID : Find(s_webScrambleTypes, code);

    public static string ToWebScrambleType(string eventId) => Code(s_webScrambleTypes, eventId);

    /// <summary>The event of an Android timer's puzzle, or null for one we do not know.</summary>
    public static string? FromAndroidPuzzle(string code) => Find(s_androidPuzzles, code);

    public static string ToAndroidPuzzle(string eventId) => Code(s_androidPuzzles, eventId);

    static string? Find((string Code, string EventId)[] table, string code)
    {
        foreach (var (name, eventId) in table)
        {
            if (name == code)
                return eventId;
        }
        return null;
    }

    static string Code((string Code, string EventId)[] table, string eventId)
    {
        foreach (var (name, id) in table)
        {
            if (id == eventId)
                return name;
        }
        return table[0].Code;
    }
}
