/*
 * Replays scripted timelines against a TimerSession and compares the state and events it ends
 * with. Session builds the session for a named rule set and attaches a listener that fills a list
 * of event names; Play turns the timeline's text into calls on the session, and the asserts read
 * its properties and that list. Time comes from the numbers in the steps, in seconds, so nothing
 * waits on a real clock. A test may call Play several times on one session to check it midway,
 * since the session and its event list carry on from the previous call.
 */
using System.Globalization;
using QuillCube.Timer;

namespace QuillCube.Tests.Timer;

/// <summary>
/// Timelines of inputs at their moments on the monotonic clock: "p" a press (touch-down or space), "r" its
/// release, "k" another key, "t" a tick of the frame clock, "c" Esc. Each ends in a phase, a hold, the tips'
/// cue, the status, the last result ("" for none) and what happened (every event but the passing seconds).
/// </summary>
public sealed class TimerSessionTests
{
    /// <summary>
    /// Readiness is granted by a tick, not worked out at the release: p100 t100.3 r100.6 lasts 0.6
    /// s yet ends in Disarmed, because the last tick saw only 0.3 s. Starts and stops use the
    /// moment of the input itself: r100.5 to p112.25 gives 11.75 although the next tick comes at
    /// 112.3. Inspection runs from the release that began it, so with r100 a start at r114.9 is
    /// 14.9 s and normal, while r115 is exactly 15 s and penalised. A tick that jumps over several
    /// cues raises just the latest, as t114.6 gives TwelveSeconds without EightSeconds.
    /// </summary>
    [Theory]
    [InlineData("a hold short of 0.4 s starts nothing", "plain", "p100 t100.2 t100.35 r100.39",
        TimerPhase.Stopped, TimerHold.LetGo, ObservationCue.None, TimeRecordStatus.Normal, "", "Armed Disarmed")]
    [InlineData("a release before a tick saw the hold ready starts nothing", "plain", "p100 t100.3 r100.6",
        TimerPhase.Stopped, TimerHold.LetGo, ObservationCue.None, TimeRecordStatus.Normal, "", "Armed Disarmed")]
    [InlineData("a hold of 0.4 s starts at its release; the stop is the press's own moment, not the frame's", "plain",
        "p100 t100.4 r100.5 t101 t112 p112.25 t112.3",
        TimerPhase.Stopped, TimerHold.None, ObservationCue.None, TimeRecordStatus.Normal, "11.75 Normal", "Armed Ready SolveStarted Stopped")]
    [InlineData("a stalled frame counts in full in the solve", "plain", "p100 t100.4 r100.5 p102.5",
        TimerPhase.Stopped, TimerHold.None, ObservationCue.None, TimeRecordStatus.Normal, "2.00 Normal", "Armed Ready SolveStarted Stopped")]
    [InlineData("with inspection a press arms at once and its release starts inspection", "inspection", "p100 r100.1 t101.5",
        TimerPhase.Inspecting, TimerHold.None, ObservationCue.None, TimeRecordStatus.Normal, "", "Ready InspectionStarted")]
    [InlineData("cues at 8 and 12 s, and a start at 14.9 s is an ordinary solve whose tips go", "inspection",
        "p100 r100 t108 t112 p114.5 t114.75 r114.9 t115.5 p124.9",
        TimerPhase.Stopped, TimerHold.None, ObservationCue.None, TimeRecordStatus.Normal, "10.00 Normal",
        "Ready InspectionStarted Cue:EightSeconds Cue:TwelveSeconds Armed Ready SolveStarted Stopped")]
    [InlineData("a start at exactly 15 s, before a tick saw it, is +2 and its tips stay past the stop", "inspection",
        "p100 r100 t114.6 p114.7 t114.95 r115 t116 p125",
        TimerPhase.Stopped, TimerHold.None, ObservationCue.Penalty, TimeRecordStatus.Penalty, "10.00 Penalty",
        "Ready InspectionStarted Cue:TwelveSeconds Armed Ready Cue:Penalty SolveStarted Stopped")]
    [InlineData("a start past 17 s is a DNF", "inspection", "p100 r100 t116 t117 p118 t118.3 r118.4 p128.4",
        TimerPhase.Stopped, TimerHold.None, ObservationCue.Dnf, TimeRecordStatus.DNF, "10.00 DNF",
        "Ready InspectionStarted Cue:Penalty Cue:Dnf Armed Ready SolveStarted Stopped")]
    [InlineData("a stalled clock past 15 s gives the +2 without the cues it skipped", "inspection", "p100 r100 t107 t116.5",
        TimerPhase.Inspecting, TimerHold.None, ObservationCue.Penalty, TimeRecordStatus.Penalty, "", "Ready InspectionStarted Cue:Penalty")]
    [InlineData("in inspection a hold of exactly 0.2 s is not ready and inspection goes on", "inspection", "p100 r100 p101 t101.2 r101.3",
        TimerPhase.Inspecting, TimerHold.LetGo, ObservationCue.None, TimeRecordStatus.Normal, "", "Ready InspectionStarted Armed Disarmed")]
    [InlineData("a release within 0.5 s of a stop does not start again; one after does", "inspection",
        "p100 r100 p101 t101.25 r101.3 p105 p105.3 r105.35 p105.6 r105.7",
        TimerPhase.Inspecting, TimerHold.None, ObservationCue.None, TimeRecordStatus.Normal, "3.70 Normal",
        "Ready InspectionStarted Armed Ready SolveStarted Stopped Ready Disarmed Ready InspectionStarted")]
    [InlineData("the release of the stopping press does nothing", "plain", "p100 t100.4 r100.5 p110.5 r110.6 t111",
        TimerPhase.Stopped, TimerHold.None, ObservationCue.None, TimeRecordStatus.Normal, "10.00 Normal", "Armed Ready SolveStarted Stopped")]
    [InlineData("Esc drops a solve and records nothing", "plain", "p100 t100.4 r100.5 t103 c103",
        TimerPhase.Stopped, TimerHold.None, ObservationCue.None, TimeRecordStatus.Normal, "", "Armed Ready SolveStarted Cancelled")]
    [InlineData("Esc drops an inspection with its +2", "inspection", "p100 r100 t116 c116",
        TimerPhase.Stopped, TimerHold.None, ObservationCue.None, TimeRecordStatus.Normal, "", "Ready InspectionStarted Cue:Penalty Cancelled")]
    [InlineData("Esc between attempts does nothing", "plain", "c100",
        TimerPhase.Stopped, TimerHold.None, ObservationCue.None, TimeRecordStatus.Normal, "", "")]
    [InlineData("any key stops a solve", "plain", "p100 t100.4 r100.5 k110.5",
        TimerPhase.Stopped, TimerHold.None, ObservationCue.None, TimeRecordStatus.Normal, "10.00 Normal", "Armed Ready SolveStarted Stopped")]
    [InlineData("with the space bar only, other keys neither stop nor arm", "space-only", "k100 p100 t100.4 r100.5 k110.5 t111",
        TimerPhase.Solving, TimerHold.None, ObservationCue.None, TimeRecordStatus.Normal, "", "Armed Ready SolveStarted")]
    [InlineData("typed results: presses and releases time nothing", "typed", "p100 t101 r101 k102",
        TimerPhase.Stopped, TimerHold.None, ObservationCue.None, TimeRecordStatus.Normal, "", "")]
    public void A_timeline_ends_in_its_state_with_its_events(string name, string rules, string timeline, TimerPhase phase,
        TimerHold hold, ObservationCue cue, TimeRecordStatus status, string result, string events)
    {
        // The name is there to label the row in the test run; the discard marks it as used, which
        // keeps the analyzer from reporting an unused theory parameter.
        _ = name;
        var (session, happened) = Session(rules);

        Play(session, timeline);

        Assert.Equal(phase, session.Phase);
        Assert.Equal(hold, session.Hold);
        Assert.Equal(cue, session.Cue);
        Assert.Equal(status, session.Status);
        // A result equal to default means no attempt was recorded, which the rows write as an
        // empty string.
        Assert.Equal(result, session.Result == default ? "" : Text(session.Result));
        // Comparing the joined list checks order and count as well as presence, so a repeated or
        // additional event fails the row.
        Assert.Equal(events, string.Join(' ', happened));
    }

    /// <summary>
    /// Inspection starts at 100, so the seconds shown are the time since then rounded down: 0.99
    /// gives 0 and 8.5 gives 8.
    /// </summary>
    [Fact]
    public void Inspection_shows_whole_seconds_and_a_tick_moves_the_running_time()
    {
        var (session, _) = Session("inspection");
        Play(session, "p100 r100 t100.99");
        Assert.Equal(0, session.InspectionSecond);
        Play(session, "t108.5");
        Assert.Equal(8, session.InspectionSecond);
        // A stalled tick does not bring the count back, and the release that starts catches it up.
        Play(session, "t108.2 p108.6 t108.9 r109.1");
        // The last tick, at 108.9, is still in second 8; 9 can only come from the release at
        // 109.1, which is 9.1 s in. The hold from 108.6 was ready by that tick, having passed 0.2
        // s.
        Assert.Equal(9, session.InspectionSecond);

        Play(session, "t112.35");
        // The solve began at the release, so 112.35 - 109.1 = 3.25. The comparison is rounded to
        // four decimals because these moments have no exact binary form.
        Assert.Equal(3.25f, session.SolveSeconds, 4);
    }

    /// <summary>
    /// Ticks matter while time alone can change something. A plain press needs them until the 0.4 s
    /// hold is ready; after that only the release counts, so the need ends until the solve runs.
    /// With inspection the first press is ready at once and has nothing to time.
    /// </summary>
    [Theory]
    [InlineData("plain", "", false)]
    [InlineData("plain", "p100", true)]
    [InlineData("plain", "p100 t100.4", false)]
    [InlineData("plain", "p100 t100.4 r100.5", true)]
    [InlineData("plain", "p100 t100.4 r100.5 p101", false)]
    [InlineData("inspection", "p100", false)]
    [InlineData("inspection", "p100 r100", true)]
    public void The_clock_is_needed_only_while_a_hold_times_or_an_attempt_runs(string rules, string timeline, bool needsTicks)
    {
        var (session, _) = Session(rules);
        Play(session, timeline);
        Assert.Equal(needsTicks, session.NeedsTicks);
    }

    [Fact]
    public void A_reset_drops_the_attempt_and_the_tips_left_by_the_last_one()
    {
        var (session, happened) = Session("inspection");
        // Inspection lasts 16.4 s and the solve 3.6 s, which leaves a stopped session whose
        // penalty cue is still showing for the first reset to clear.
        Play(session, "p100 r100 t116 p116 t116.3 r116.4 p120");
        Assert.Equal(ObservationCue.Penalty, session.Cue);

        session.Reset();
        Assert.Equal(ObservationCue.None, session.Cue);
        // The second reset comes in the middle of an inspection with a ready hold, so both the
        // phase and the hold have something to drop.
        Play(session, "p200 r200 t201 p201 t201.3");
        session.Reset();

        Assert.Equal(TimerPhase.Stopped, session.Phase);
        Assert.Equal(TimerHold.None, session.Hold);
        // Only the last event is checked: resetting a running attempt reports Cancelled, as Esc
        // does.
        Assert.Equal("Cancelled", happened[^1]);
    }

    [Fact]
    public void A_solve_after_a_penalised_one_with_inspection_turned_off_is_ordinary_and_its_tips_go()
    {
        var rules = new TimerRules(Inspection: true);
        // The lambda captures the variable, not its present value, so assigning rules below
        // changes what this same session reads.
        var session = new TimerSession(() => rules);
        Play(session, "p100 r100 t116 p116 t116.3 r116.4 p120");
        Assert.Equal(TimeRecordStatus.Penalty, session.Result.Status);

        rules = new TimerRules();
        Play(session, "p130 t130.4 r130.5");
        // Checked while the new solve is running: the old penalty cue must be gone by its start,
        // not just by its stop.
        Assert.Equal(ObservationCue.None, session.Cue);
        Play(session, "p135.5");
        // Both moments end in .5, which binary holds exactly, so 135.5 - 130.5 can be compared
        // with 5 without a tolerance.
        Assert.Equal(new TimerResult(5f, TimeRecordStatus.Normal), session.Result);
    }

    /// <summary>
    /// An unknown rule name throws, so a misspelt row fails instead of running under the default
    /// rules.
    /// </summary>
    static (TimerSession Session, List<string> Happened) Session(string rules)
    {
        var given = rules switch
        {
            "plain" => new TimerRules(),
            "inspection" => new TimerRules(Inspection: true),
            "space-only" => new TimerRules(StopKey: TimerStopKey.SpaceOnly),
            "typed" => new TimerRules(TypesTimes: true),
            _ => throw new ArgumentException("Unknown rules: " + rules),
        };
        var session = new TimerSession(() => given);
        var happened = new List<string>();
        // Cues are written with their kind, such as "Cue:Penalty". SecondPassed is left out
        // because it would add an entry for the passing seconds to the expected lists.
        session.Happened += e =>
        {
            if (e.Kind == TimerEventKind.CueReached)
                happened.Add("Cue:" + e.Cue);
            else if (e.Kind != TimerEventKind.SecondPassed)
                happened.Add(e.Kind.ToString());
        };
        // The list is live: it goes on filling as later steps are played, so callers read it after
        // Play.
        return (session, happened);
    }

    static void Play(TimerSession session, string timeline)
    {
        // Dropping empty entries lets an empty timeline play no steps; otherwise Split would yield
        // one empty string and AsSpan(1) would throw on it.
        foreach (var step in timeline.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            // The number starts after the letter and is read with a decimal point whatever the
            // machine's culture. It must be present on every step, even "c".
            double at = double.Parse(step.AsSpan(1), CultureInfo.InvariantCulture);
            switch (step[0])
            {
                case 'p': session.Press(at); break;
                case 'r': session.Release(at); break;
                case 'k': session.OtherKey(at); break;
                case 't': session.Tick(at); break;
                // Cancel takes no moment, so the number after "c" is parsed and then ignored.
                case 'c': session.Cancel(); break;
                default: throw new ArgumentException("Unknown step: " + step);
            }
        }
    }

    static string Text(TimerResult result) => result.Seconds.ToString("F2", CultureInfo.InvariantCulture) + " " + result.Status;
}
