namespace QuillCube.Core.Scramble.Clock;

/// <summary>
/// One move of the clock notation, all named as seen from the side facing the solver: a turn ("UR3+": with
/// the pins of UR up and the others down, turn a wheel next to them three hours clockwise; "-"
/// anticlockwise), "y2" (turn the puzzle over, left and right changing places) or a single pin name
/// ("UR": push that pin up). A turn leaves every pin down; the pin names that close a scramble push up the
/// pins it leaves up.
/// </summary>
internal sealed class ClockMove
{
    private const int NO_PINS = 0;

    private readonly int _pins;
    private readonly int _hours;
    private readonly bool _isTurn;
    private readonly bool _turnsOver;

    private ClockMove(string name, int pins, int hours, bool isTurn, bool turnsOver)
    {
        Name = name;
        _pins = pins;
        _hours = hours;
        _isTurn = isTurn;
        _turnsOver = turnsOver;
    }

    public string Name { get; }

    public static ClockMove Turn(string setting, int pins, int hours) => new(TurnName(setting, hours), pins, hours, true, false);

    /// <summary>"UR3+" for three hours clockwise, "UR2-" for two anticlockwise, "UR0+" for none.</summary>
    public static string TurnName(string setting, int hours) => setting + (hours >= 0 ? hours + "+" : -hours + "-");

    public static ClockMove TurnOver() => new("y2", NO_PINS, 0, false, true);

    public static ClockMove PinUp(string name, int pin) => new(name, pin, 0, false, false);

    public ClockState ApplyTo(ClockState state)
    {
        if (_turnsOver)
        {
            return state.With(state.CopyDials(), state.PinsUp, !state.TurnedOver);
        }

        // The pins as named from the front: seen from the back, left and right change places.
        var pinsFromFront = state.TurnedOver ? ClockPins.Mirrored(_pins) : _pins;
        if (!_isTurn)
        {
            // Up towards the back is down towards the front.
            var pinsUp = state.TurnedOver ? state.PinsUp & ~pinsFromFront : state.PinsUp | pinsFromFront;
            return state.With(state.CopyDials(), pinsUp, state.TurnedOver);
        }

        var upTowardsFront = state.TurnedOver ? ClockPins.ALL & ~pinsFromFront : pinsFromFront;
        var dials = state.CopyDials();
        foreach (var dial in ClockGears.TurningDials(upTowardsFront, pinsFromFront))
        {
            var onFacingSide = dial < ClockState.DIALS_PER_SIDE != state.TurnedOver;
            var hours = onFacingSide ? _hours : -_hours;
            dials[dial] = ((dials[dial] + hours) % ClockState.HOURS + ClockState.HOURS) % ClockState.HOURS;
        }

        // Every pin down, as seen from the side facing the solver.
        return state.With(dials, state.TurnedOver ? ClockPins.ALL : NO_PINS, state.TurnedOver);
    }
}
