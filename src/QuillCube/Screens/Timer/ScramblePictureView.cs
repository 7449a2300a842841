using QuillCube.Core.Scramble.Drawing;
using QuillCube.Engine.UI;
using QuillCube.UI;
using QuillCube.UI.Kit;

namespace QuillCube.Screens.Timer;

/// <summary>The scramble picture shown large over the page: a click on it, or Esc, closes it.</summary>
public static class ScramblePictureView
{
    const float WIDTH = 680f;
    const float HEIGHT = 620f;

    /// <summary>Builds the hidden popup; the returned action shows a picture in it.</summary>
    public static Action<PuzzleDrawing> Build(RectTransform popupLayer)
    {
        var popup = PageViews.Popup(popupLayer, "Scramble Picture", WIDTH, HEIGHT, out var panel);
        var area = UiFactory.CreateStretched(panel, "Picture");
        area.FillParent(left: Theme.SPACE_M, right: Theme.SPACE_M, top: Theme.SPACE_M, bottom: Theme.SPACE_M);
        var picture = area.Owner.Add<UIPuzzlePicture>(p => p.RaycastTarget = true);
        picture.onClick.AddListener(() => popup.Close(true));
        return drawing =>
        {
            picture.Drawing = drawing;
            popup.Open(true);
        };
    }
}
