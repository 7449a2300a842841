/*
 * Lays the skin catalogue out as a two-column grid of cards and shows each skin's rendered picture
 * as it becomes ready. Build first creates the studio that draws the previews and the light they
 * need, then the canvas and one card per skin. The studio and the cards work from the same
 * catalogue database and never call each other: a card's PreviewPicture watches its skin's preview
 * and takes it over once it exists.
 */
using System.Numerics;
using QuillCube.App;
using QuillCube.Content;
using QuillCube.Data;
using QuillCube.Engine.Objects;
using QuillCube.Engine.Rendering;
using QuillCube.Engine.Text;
using QuillCube.Engine.UI;
using QuillCube.UI;

namespace QuillCube.Scenes;

/// <summary>Every skin of the catalogue as a card: its preview picture rendered from the model, its name and its unlock condition.</summary>
public static class SkinsScene
{
    public const string NAME = "skins";
    const int COLUMNS = 2;
    const float TITLE_TOP = 32f;
    const float TOP = 112f;
    const float CARD_WIDTH = 320f;
    const float CARD_HEIGHT = 268f;
    const float GAP = Theme.SPACE_M;
    const float PICTURE = 176f;

    public static void Build()
    {
        SceneBackdrop.NightSky = true;
        var studio = new SceneObject("SkinPreviewStudio");
        studio.Add<SkinPreviewStudio>(s => s.database = SkinCatalogue.Database);
        // The previews are lit as the play view is: the light hangs on a view turned the way their cameras are.
        var view = new SceneObject("PreviewView");
        // The light is attached to this view's transform, so the angles have to stay those of the
        // play cube or the previews are lit from another side.
        view.Transform.EulerAngles = AppManager.DefaultPlayCubeAngles;
        StageLighting.Light(view.Transform);

        var canvas = PageCanvas.Create("SkinsPage");
        var column = PageCanvas.Column(canvas.RectTransform);
        var title = Widgets.Place(UiFactory.CreateElement(column, "Title", Vector2.Zero), 0f, TITLE_TOP, Theme.REFERENCE_WIDTH, 60f);
        Widgets.Text(title, "Text", "魔方皮肤", Theme.TITLE_SIZE, Theme.TextPrimary, HorizontalAlignment.Center);

        var skins = SkinCatalogue.Database.GetAllSkinData();
        // Half of what the cards and the gaps between them leave free: with two columns that is
        // the reference width less 640 and one gap, halved.
        var left = (Theme.REFERENCE_WIDTH - COLUMNS * CARD_WIDTH - (COLUMNS - 1) * GAP) / 2f;
        for (int i = 0; i < skins.Length; i++)
        {
            // Fills row by row. The integer remainder and division are taken before the
            // multiplication: card 3 gets column 1 and row 1, so x is left + 320 + GAP and y is
            // 112 + 268 + GAP.
            var x = left + i % COLUMNS * (CARD_WIDTH + GAP);
            var y = TOP + i / COLUMNS * (CARD_HEIGHT + GAP);
            Card(column, skins[i], x, y);
        }
    }

    /// <summary>
    /// Builds one card with its top left corner at x, y in the column. Picture, name and condition
    /// are placed from the card's top; the condition starts at 176 + 48 = 224 and ends at 256,
    /// inside the height of 268.
    /// </summary>
    static void Card(RectTransform column, ThreeByThreeCubeSkinData skin, float x, float y)
    {
        var card = Widgets.Panel(column, "Skin " + skin.id, Theme.Panel, Theme.CELL_RADIUS);
        Widgets.Place(card.RectTransform, x, y, CARD_WIDTH, CARD_HEIGHT);
        var pictureRect = Widgets.Place(UiFactory.CreateElement(card.RectTransform, "Preview", Vector2.Zero),
            (CARD_WIDTH - PICTURE) / 2f, Theme.SPACE_XS, PICTURE, PICTURE);
        // Clear until the preview arrives, so no blank square shows in the meantime. It must be on
        // the same object as PreviewPicture, which looks it up there.
        pictureRect.Owner.Add<Image>(image => image.Color = Engine.Mathematics.Color.Clear);
        pictureRect.Owner.Add<PreviewPicture>(p => p.skin = skin);
        var name = Widgets.Place(UiFactory.CreateElement(card.RectTransform, "Name", Vector2.Zero), 0f, PICTURE + Theme.SPACE_XS, CARD_WIDTH, 40f);
        Widgets.Text(name, "Text", skin.displayName, Theme.BODY_SIZE, Theme.TextPrimary, HorizontalAlignment.Center);
        var rule = Widgets.Place(UiFactory.CreateElement(card.RectTransform, "Rule", Vector2.Zero), 0f, PICTURE + 48f, CARD_WIDTH, 32f);
        Widgets.Text(rule, "Text", skin.unlockStatus.unlockCondition, Theme.CAPTION_SIZE, Theme.TextSecondary, HorizontalAlignment.Center);
    }

    /// <summary>Shows a skin's preview once the studio has drawn it.</summary>
    sealed class PreviewPicture : Behaviour
    {
        /// <summary>
        /// Set by Card as the component is added; while it is null the component does nothing.
        /// </summary>
        public CubeSkinData? skin;

        protected override void OnUpdate()
        {
            // Checked again on every update, since the preview may be drawn many frames after the
            // card is built.
            if (skin is null || skin.preview.IsNone || Get<Image>() is not { } image)
                return;
            image.Texture = skin.preview;
            // The image was clear, so the texture would stay invisible without this.
            image.Color = Engine.Mathematics.Color.White;
            // One hand-over is enough: disabling stops the polling, so a later change of the
            // skin's preview is not picked up.
            Enabled = false;
        }
    }
}
