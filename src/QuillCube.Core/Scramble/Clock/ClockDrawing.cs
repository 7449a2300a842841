using QuillCube.Core.Scramble.Drawing;

namespace QuillCube.Core.Scramble.Clock;

/// <summary>
/// The clock's two sides next to each other: on the left the side that faced the solver when the scramble
/// began, on the right the other side, each as seen from itself, with its nine dials (a hand pointing at
/// the hour, twelve at the top) and its four pins (bright when pushed towards that side).
/// </summary>
internal static class ClockDrawing
{
    private const double DIAL_SPACING = 42;
    private const double DIAL_RADIUS = 14;
    private const double BODY_RADIUS = 72;
    private const double CORNER_BODY_RADIUS = 24;
    private const double PIN_RADIUS = 5;
    private const double TICK_RADIUS = 1.4;
    private const double GAP = 16;
    private const double MARGIN = 6;
    private const int DEGREES_PER_HOUR = 30;

    private static double Size => 2 * (BODY_RADIUS + MARGIN);

    public static PuzzleDrawing Draw(ClockState state) => new(
        2 * Size + GAP,
        Size,
        [
            DrawSide("front", state, front: true, new DrawingPoint(Size / 2, Size / 2)),
            DrawSide("back", state, front: false, new DrawingPoint(Size * 1.5 + GAP, Size / 2)),
        ]);

    private static DrawingGroup DrawSide(string name, ClockState state, bool front, DrawingPoint centre)
    {
        var body = front ? PuzzleColors.ClockFrontBody : PuzzleColors.ClockBackBody;
        var tick = front ? PuzzleColors.ClockFrontTick : PuzzleColors.ClockBackTick;
        var shapes = new List<DrawingShape> { new DrawingCircle(centre, BODY_RADIUS, body, PuzzleColors.Outline, 1) };
        foreach (var (row, column) in new[] { (0, 0), (0, 2), (2, 0), (2, 2) })
        {
            shapes.Add(new DrawingCircle(DialCentre(centre, row, column), CORNER_BODY_RADIUS, body));
        }

        for (var dial = 0; dial < ClockState.DIALS_PER_SIDE; dial++)
        {
            var dialCentre = DialCentre(centre, dial / 3, dial % 3);
            shapes.Add(new DrawingCircle(dialCentre, DIAL_RADIUS, PuzzleColors.ClockDialFace, PuzzleColors.Outline, 0.8));
            for (var hour = 0; hour < ClockState.HOURS; hour++)
            {
                shapes.Add(new DrawingCircle(dialCentre.Towards(hour * DEGREES_PER_HOUR, DIAL_RADIUS + 3), TICK_RADIUS,
                    hour == 0 ? PuzzleColors.ClockHand : tick));
            }

            var angle = state.Dial((front ? 0 : ClockState.DIALS_PER_SIDE) + dial) * DEGREES_PER_HOUR;
            shapes.Add(new DrawingPolygon(
                [
                    dialCentre.Towards(angle, DIAL_RADIUS * 0.85),
                    dialCentre.Towards(angle + 90, DIAL_RADIUS * 0.2),
                    dialCentre.Towards(angle + 180, DIAL_RADIUS * 0.2),
                    dialCentre.Towards(angle - 90, DIAL_RADIUS * 0.2),
                ],
                PuzzleColors.ClockHand));
        }

        for (var pin = 0; pin < ClockPins.COUNT; pin++)
        {
            // Seen from the back, the pin at front column c stands at column 1 − c and is up when it is down at the front.
            var row = ClockPins.Row(pin);
            var column = front ? ClockPins.Column(pin) : 1 - ClockPins.Column(pin);
            var up = state.IsPinUp(pin) == front;
            var pinCentre = DialCentre(centre, row, column) + new DrawingPoint(DIAL_SPACING / 2, DIAL_SPACING / 2);
            shapes.Add(new DrawingCircle(pinCentre, PIN_RADIUS, up ? PuzzleColors.ClockPinUp : PuzzleColors.ClockPinDown, PuzzleColors.Outline, 0.8));
        }

        return new DrawingGroup(name, shapes);
    }

    private static DrawingPoint DialCentre(DrawingPoint centre, int row, int column) =>
        centre + new DrawingPoint((column - 1) * DIAL_SPACING, (row - 1) * DIAL_SPACING);
}
