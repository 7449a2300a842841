/*
 * Draws one tutorial picture as a card and reuses that card for many pictures. CreateTemplate
 * builds the object tree once and fills the private fields, which Show relies on; each Show then
 * overwrites texts, sizes and visibility for the given picture, passing to ShowStep when it has a
 * step. Cube pictures arrive later than the request: Show stores what the studio returns in
 * _cubePictures, and UpdatePictures, run every frame, moves each texture to the image of the same
 * index once it exists.
 */
using System.Numerics;
using QuillCube.Content.Tutorial;
using QuillCube.Core.Cube;
using QuillCube.Engine.Mathematics;
using QuillCube.Engine.Objects;
using QuillCube.Engine.Text;
using QuillCube.Engine.UI;
using QuillCube.UI;
using static QuillCube.Content.Tutorial.TutorialCardLayout;

namespace QuillCube.Screens.Tutorial;

/// <summary>
/// The view of one tutorial picture: a card with a title and a text, and for a step the cube before, an arrow,
/// the cube after (with their bottom faces where the step works there) and the maneuver. One view shows
/// many pictures in turn as the strip recycles it.
/// </summary>
public sealed class UITutorialCard : Behaviour
{
    const float ARROW_SIZE = 56f;
    const float GRID_LABEL_WIDTH = 64f;

    /// <summary>
    /// These parts are assigned by CreateTemplate, not by a constructor, so a card added to an
    /// object in another way has nulls here and Show would fail.
    /// </summary>
    Label _label = null!;
    Label _title = null!;
    Label _text = null!;
    SceneObject _stepParts = null!;
    Image _headingCube = null!;
    readonly RectTransform[] _bottomRows = new RectTransform[2];
    /// <summary>
    /// One array per cube, before then after. Cell k is row k / 3, column k % 3, and takes the
    /// colour of facet D1 + k.
    /// </summary>
    readonly Image[][] _bottomCells = [new Image[9], new Image[9]];
    Label _algorithm = null!;
    RectTransform _algorithmPill = null!;
    RectTransform _practice = null!;
    TutorialPractice? _shownPractice;

    public const string PRACTICE_TEXT = "练习这一步";

    /// <summary>Told the practice of the heading whose 练习这一步 was pressed.</summary>
    public Action<TutorialPractice>? onPractice;

    // The step's two pictures, then a heading's cube.
    readonly TutorialPictureStudio.Picture?[] _cubePictures = new TutorialPictureStudio.Picture?[3];
    /// <summary>
    /// Shares its indexes with _cubePictures: 0 is before, 1 is after, 2 is the heading's cube.
    /// </summary>
    readonly Image[] _pictureImages = new Image[3];
    /// <summary>
    /// Kept from the last Show so that UpdatePictures can ask again for a released picture.
    /// </summary>
    TutorialPictureStudio? _studio;

    public RectTransform RectTransform => Get<RectTransform>()!;

    /// <summary>Shows a picture: texts placed for their measured heights, cube pictures asked of the studio.</summary>
    public void Show(TutorialPicture picture, TutorialPictureStudio? studio)
    {
        _studio = studio;
        float y = PADDING;
        // The label takes up height only when it is shown; otherwise y stays at PADDING and the
        // title moves up into its place.
        _label.Owner.SetActive(picture.heading && picture.label.Length > 0);
        if (_label.Owner.ActiveSelf)
        {
            _label.Text = picture.label;
            y += LABEL_HEIGHT;
        }
        float titleHeight = picture.heading ? HEADING_TITLE_HEIGHT : STEP_TITLE_HEIGHT;
        _title.Text = picture.title;
        _title.FontSize = picture.heading ? Theme.TITLE_SIZE : STEP_TITLE_SIZE;
        bool hasCube = picture.heading && picture.cube is not null;
        // Beside a cube the title is narrowed by the cube's size and a gap, so that it does not
        // run under the image at the right edge.
        Widgets.Place(_title.RectTransform, PADDING, y, INNER_WIDTH - (hasCube ? HEADING_CUBE_SIZE + Theme.SPACE_S : 0f), titleHeight);
        _headingCube.Owner.SetActive(hasCube);
        _cubePictures[2] = hasCube ? studio?.Request(picture.cube!, TutorialLook.Everything) : null;
        // A reused card still holds the previous picture's texture, which would show until the new
        // one is drawn.
        ClearPicture(2);
        y += titleHeight + TEXT_GAP;
        _text.Text = picture.text;
        _text.FontSize = TextSize(picture);
        _text.Color = picture.heading ? Theme.TextPrimary : Theme.TextSecondary;
        // The height comes with the picture and is not measured here; the card's own height is set
        // by the table in PresentItem before it calls Show.
        Widgets.Place(_text.RectTransform, PADDING, y, INNER_WIDTH + TEXT_OVERHANG, picture.textHeight);
        _shownPractice = picture.practice;
        _practice.Owner.SetActive(picture.practice is not null);
        if (picture.practice is not null)
            Widgets.Place(_practice, PADDING, y + picture.textHeight + TEXT_GAP, PRACTICE_WIDTH, PRACTICE_HEIGHT);

        // Without a step both step slots are emptied, so UpdatePictures neither fills the hidden
        // images nor asks the studio for their pictures again.
        _stepParts.SetActive(picture.step is not null);
        if (picture.step is { } step)
            ShowStep(picture, step, studio);
        else
            _cubePictures[0] = _cubePictures[1] = null;
    }

    void ShowStep(TutorialPicture picture, TutorialStep step, TutorialPictureStudio? studio)
    {
        float top = PicturesTop(picture);
        // Everything in the step is placed relative to this parent, so moving it below the text
        // moves the cubes, captions, arrow and maneuver together.
        _stepParts.Get<RectTransform>()!.AnchoredPosition = new Vector2(0f, -top);
        FacetCube[] states = [step.before, step.after];
        for (int i = 0; i < 2; i++)
        {
            _cubePictures[i] = studio?.Request(states[i], step.look);
            ClearPicture(i);
            _bottomRows[i].Owner.SetActive(step.showBottom);
            // This relies on the nine bottom facets following D1 without a break: k = 4 reads D1 +
            // 4 and colours the middle cell.
            for (int k = 0; k < 9; k++)
                _bottomCells[i][k].Color = TutorialColours.Of(states[i], step.look, CubeFacet.D1 + k);
        }
        // Without a bottom row the maneuver moves up by that row's height, directly under the
        // captions.
        float pillTop = PICTURE_SIZE + CAPTION_HEIGHT + (step.showBottom ? BOTTOM_ROW_HEIGHT : 0f) + TEXT_GAP;
        Widgets.Place(_algorithmPill, PADDING, pillTop, INNER_WIDTH, ALGORITHM_HEIGHT);
        // Wider gaps between the turns read more easily than single blanks.
        _algorithm.Text = step.algorithm.Replace(" ", "  ");
        // Pictures the studio has already drawn appear at once instead of on the next update.
        UpdatePictures();
    }

    protected override void OnUpdate() => UpdatePictures();

    void ClearPicture(int i)
    {
        // The tint is cleared along with the texture, so an empty image shows nothing rather than
        // a plain block of colour.
        _pictureImages[i].Texture = default;
        _pictureImages[i].Color = Color.Clear;
    }

    void UpdatePictures()
    {
        for (int i = 0; i < _cubePictures.Length; i++)
        {
            // A picture without a texture whose image still has one has been released. Clearing
            // the image makes this test fail on the next frame, so the request goes out once per
            // release. The slot keeps the same Picture object, and the new texture is expected to
            // arrive on it.
            if (_cubePictures[i] is { Texture.IsNone: true } released && !_pictureImages[i].Texture.IsNone)
            {
                // The studio let the picture go while the page was away: it is drawn again.
                ClearPicture(i);
                _studio?.Request(released);
            }
            // Skips an empty slot, a picture not drawn yet and a texture already on its image.
            if (_cubePictures[i] is not { } cube || cube.Texture.IsNone || _pictureImages[i].Texture == cube.Texture)
                continue;
            _pictureImages[i].Texture = cube.Texture;
            _pictureImages[i].Color = Color.White;
        }
    }

    /// <summary>The card's template: every part made once, placed when a picture is shown.</summary>
    public static Template CreateTemplate() => new("UITutorialCard", () =>
    {
        var root = new SceneObject("UITutorialCard");
        var rect = root.Add<RectTransform>();
        // Anchored at the top centre, because the table positions a card by its column's offset
        // from the centre and by minus its top. With two columns the first sits at -0.5 of the
        // column pitch.
        rect.SetAnchors(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0.5f, 1f));
        // The height of 400 lasts only until PresentItem sets the picture's own.
        rect.SizeDelta = new Vector2(CARD_WIDTH, 400f);
        var card = root.Add<UITutorialCard>();

        var panel = Widgets.Panel(rect, "Panel", Theme.Panel);
        panel.RectTransform.SetAnchors(Vector2.Zero, Vector2.One, new Vector2(0.5f, 0.5f));
        // The gap between stacked cards is taken from the bottom of the card's own height.
        panel.RectTransform.FillParent(bottom: GAP_BELOW);
        panel.OutlineWidth = 2f;
        panel.OutlineColor = Theme.PanelOutline;
        var body = panel.RectTransform;

        // Show never moves the label, so this position is final; the title and text are placed
        // again for each picture.
        card._label = PlacedText(body, "Label", Theme.CAPTION_SIZE, Theme.Accent, PADDING, LABEL_HEIGHT);
        card._title = PlacedText(body, "Title", Theme.TITLE_SIZE, Theme.TextPrimary, PADDING, HEADING_TITLE_HEIGHT);
        card._text = PlacedText(body, "Text", Theme.BODY_SIZE, Theme.TextSecondary, PADDING, 100f);
        card._text.LineSpacing = TEXT_SPACING;
        var headingCube = Widgets.Panel(body, "HeadingCube", Color.Clear, 0f);
        Widgets.Place(headingCube.RectTransform, CARD_WIDTH - PADDING - HEADING_CUBE_SIZE, PADDING - Theme.SPACE_XS, HEADING_CUBE_SIZE, HEADING_CUBE_SIZE);
        headingCube.RaycastTarget = false;
        card._headingCube = headingCube;
        card._pictureImages[2] = headingCube;
        // Replaces the middle alignment set by PlacedText, so the lines start right below the
        // title.
        card._text.VerticalAlignment = VerticalAlignment.Top;

        var practice = Widgets.PrimaryButton(body, "Practice", PRACTICE_TEXT);
        card._practice = practice.RectTransform;
        // Connected once per card. The practice and the callback are read at the moment of the
        // press, so reuse needs no new wiring, and CreateView can set onPractice after the card is
        // built.
        PageViews.Clicks(practice, () =>
        {
            if (card._shownPractice is { } shown)
                card.onPractice?.Invoke(shown);
        });
        practice.Owner.SetActive(false);

        var parts = Widgets.Place(UiFactory.CreateElement(body, "Step", Vector2.Zero), 0f, 0f, CARD_WIDTH, 10f);
        card._stepParts = parts.Owner;
        string[] captions = ["转动前", "转动后"];
        for (int i = 0; i < 2; i++)
        {
            // The second picture starts one picture and one arrow width further right, and the
            // arrow fills the space between.
            float x = PADDING + i * (PICTURE_SIZE + ARROW_WIDTH);
            var well = Widgets.Panel(parts, "Well " + i, Theme.PanelRaised.WithAlpha(0.55f), Theme.CELL_RADIUS);
            Widgets.Place(well.RectTransform, x, 0f, PICTURE_SIZE, PICTURE_SIZE);
            // The cube lies inside the well and starts clear, so the well's background is what
            // shows until the texture arrives.
            var picture = Widgets.Panel(well.RectTransform, "Cube", Color.Clear, 0f);
            picture.RectTransform.SetAnchors(Vector2.Zero, Vector2.One, new Vector2(0.5f, 0.5f));
            picture.RectTransform.FillParent();
            picture.RaycastTarget = false;
            card._pictureImages[i] = picture;
            PageViews.Line(parts, "Caption " + i, captions[i], x, PICTURE_SIZE, PICTURE_SIZE, CAPTION_HEIGHT, Theme.CAPTION_SIZE, Theme.TextSecondary);
            // BottomRow writes its cells into the array passed in, which is the one ShowStep
            // colours later.
            card._bottomRows[i] = BottomRow(parts, x, card._bottomCells[i]);
        }
        PageViews.Line(parts, "Arrow", "→", PADDING + PICTURE_SIZE, 0f, ARROW_WIDTH, PICTURE_SIZE, ARROW_SIZE, Theme.Accent);

        var pill = Widgets.Panel(parts, "Algorithm", Theme.BackgroundTop.WithAlpha(0.85f), Theme.CELL_RADIUS);
        pill.OutlineWidth = 2f;
        pill.OutlineColor = Theme.Accent.WithAlpha(0.35f);
        card._algorithmPill = pill.RectTransform;
        card._algorithm = Widgets.Text(pill.RectTransform, "Text", "", ALGORITHM_SIZE, Theme.Accent, HorizontalAlignment.Center);
        return root;
    });

    static Label PlacedText(RectTransform parent, string name, float size, Color color, float y, float height)
    {
        var rect = Widgets.Place(UiFactory.CreateElement(parent, name, Vector2.Zero), PADDING, y, INNER_WIDTH, height);
        return rect.Owner.Add<Label>(label =>
        {
            label.FontSize = size;
            label.Color = color;
            label.VerticalAlignment = VerticalAlignment.Middle;
        });
    }

    // The bottom face as a small 3 × 3 grid, front edge at the top: as seen when the cube is tipped towards you.
    static RectTransform BottomRow(RectTransform parts, float x, Image[] cells)
    {
        float grid = 3f * BOTTOM_CELL + 2f * BOTTOM_CELL_GAP;
        float width = GRID_LABEL_WIDTH + grid;
        // Centres label and grid together under their cube, and vertically within the row's height
        // below the caption, raised by a small space.
        var row = Widgets.Place(UiFactory.CreateElement(parts, "Bottom", Vector2.Zero),
            x + (PICTURE_SIZE - width) / 2f, PICTURE_SIZE + CAPTION_HEIGHT + (BOTTOM_ROW_HEIGHT - grid) / 2f - Theme.SPACE_XS, width, grid);
        PageViews.Line(row, "Label", "底面", 0f, 0f, GRID_LABEL_WIDTH, grid, Theme.CAPTION_SIZE, Theme.TextSecondary, HorizontalAlignment.Left);
        for (int k = 0; k < 9; k++)
        {
            var cell = Widgets.Panel(row, "Cell " + k, TutorialColours.Hidden, 5f);
            // Fills row by row: k = 5 gives column 2, row 1. ShowStep's facet colours depend on
            // this order.
            Widgets.Place(cell.RectTransform, GRID_LABEL_WIDTH + k % 3 * (BOTTOM_CELL + BOTTOM_CELL_GAP), k / 3 * (BOTTOM_CELL + BOTTOM_CELL_GAP),
                BOTTOM_CELL, BOTTOM_CELL);
            cells[k] = cell;
        }
        return row;
    }
}
