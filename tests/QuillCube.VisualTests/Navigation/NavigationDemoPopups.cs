/*
 * Builds four popups that open, cover and close one another, to exercise popup navigation and its
 * animations. `Build` first creates the views, then attaches the animations and the buttons whose
 * handlers link the popups, and returns them in one object for the caller to open. `PopupView` and
 * `WarningView` hand their views over inactive, so nothing shows until a popup is opened. Panel
 * heights and button positions share the same start of 200 and the same row pitch, and must change
 * together.
 */
using QuillCube.Engine.Mathematics;
using QuillCube.Engine.UI;
using QuillCube.Screens;
using QuillCube.UI;
using QuillCube.UI.Navigation;

namespace QuillCube.VisualTests.Navigation;

/// <summary>
/// The demo's popups, one animation family each: A fades, B pops in with a split scale, C changes colour in and
/// stretches out (without a dimming background and deaf to the back key), and the confirmation slides up.
/// </summary>
sealed class NavigationDemoPopups
{
    NavigationDemoPopups(UIPopupBehaviour a, UIPopupBehaviour b, UIPopupBehaviour c, UIWarningOperationPopup warning)
    {
        A = a;
        B = b;
        C = c;
        Warning = warning;
    }

    public UIPopupBehaviour A { get; }

    public UIPopupBehaviour B { get; }

    public UIPopupBehaviour C { get; }

    public UIWarningOperationPopup Warning { get; }

    /// <summary>Builds the popups under the canvas, after the pages so they draw over them.</summary>
    public static NavigationDemoPopups Build(RectTransform canvas, Action<string> report)
    {
        // The views come before any button because the handlers refer to other popups: A opens B
        // and C, and B opens the confirmation. The last argument must equal the number of `Button`
        // calls made for that panel below, since it sets the panel's height.
        var (a, aPanel, _) = PopupView(canvas, "弹窗 A", "弹窗 A · 淡入淡出", "“打开”会排队等待，“立即打开”会把当前弹窗盖住，关闭后它再回来。", 3);
        var (b, bPanel, _) = PopupView(canvas, "弹窗 B", "弹窗 B · 弹出缩放", "先横向展开再整体放大；背景换成了蓝色调。", 2);
        var (c, cPanel, cImage) = PopupView(canvas, "弹窗 C", "弹窗 C · 变色与拉伸", "这个弹窗没有暗色背景，也不响应返回键（Esc），只能点“关闭”。", 1);
        var warning = WarningView(canvas);

        a.inAnimation = a.Owner.Add<UIAnimFadeIn>();
        a.outAnimation = a.Owner.Add<UIAnimFadeOut>();
        // The two ways to open a popup side by side: `OpenImmediately` for covering the current
        // one, `Open` for waiting in the queue.
        Button(aPanel, 0, "立即打开弹窗 B（盖住 A）", primary: true, () => b.OpenImmediately(true));
        Button(aPanel, 1, "排队打开弹窗 C", primary: false, () => c.Open(true));
        Button(aPanel, 2, "关闭", primary: false, () => a.Close(true));

        b.backgroundColor = new Color(0.02f, 0.12f, 0.26f, 0.78f);
        b.inAnimation = b.Owner.Add<UIAnimScaleIn>(scale =>
        {
            scale.duration = Theme.POP_IN_DURATION;
            scale.ease = Theme.POP_IN_EASE;
            scale.splitScale = true;
        });
        b.outAnimation = b.Owner.Add<UIAnimScaleOut>();
        // The texts and the action are passed at each `Show`, so this one confirmation view can
        // serve different questions.
        Button(bPanel, 0, "打开确认弹窗（盖住 B）", primary: true,
            () => warning.Show("重置进度", "确定要重置练习进度吗？", "重置", () => report("已确认：重置进度")));
        Button(bPanel, 1, "关闭", primary: false, () => b.Close(true));

        c.needsBackground = false;
        // With the back key ignored, the button below is the way this demo offers to close C.
        c.canHandleBackButton = false;
        c.inAnimation = c.Owner.Add<UIAnimColorIn>(colour =>
        {
            // The colour animation works on one graphic, which is why `PopupView` returns the
            // panel's image as well as its transform.
            colour.graphic = cImage;
            colour.color = Theme.Accent.WithAlpha(0f);
            colour.duration = Theme.POP_IN_DURATION;
        });
        c.outAnimation = c.Owner.Add<UIAnimStretchOut>(stretch => stretch.axis = UIAnimAxis.Y);
        Button(cPanel, 0, "关闭", primary: true, () => c.Close(true));

        return new NavigationDemoPopups(a, b, c, warning);
    }

    static (UIPopupBehaviour Popup, RectTransform Panel, Image PanelImage) PopupView(RectTransform canvas, string name, string title,
        string message, int buttonCount)
    {
        var view = Widgets.FullScreenView(canvas, name);
        // 200 for the title and message, one pitch per button, and bottom padding. Three buttons
        // start at 200, 200 + `ROW` and 200 + 2 × `ROW`, and the last pitch ends where the padding
        // begins.
        float height = 200f + buttonCount * NavigationDemoLayout.ROW + Theme.SPACE_M;
        var panel = PopupViews.Panel(view, PopupViews.PANEL_WIDTH, height);
        PopupViews.Line(panel.RectTransform, "Title", title, Theme.SPACE_L, 52f, Theme.HEADING_SIZE, Theme.TextPrimary);
        PopupViews.Line(panel.RectTransform, "Message", message, 96f, 88f, Theme.BODY_SIZE, Theme.TextSecondary);
        var popup = view.Owner.Add<UIPopupBehaviour>();
        view.Owner.SetActive(false);
        return (popup, panel.RectTransform, panel);
    }

    /// <summary>
    /// Builds the confirmation with empty texts, and gives the labels to `UIWarningOperationPopup`
    /// to fill. Its panel is sized for two buttons, confirm and cancel.
    /// </summary>
    static UIWarningOperationPopup WarningView(RectTransform canvas)
    {
        var view = Widgets.FullScreenView(canvas, "确认弹窗");
        var panel = PopupViews.Panel(view, PopupViews.PANEL_WIDTH, 200f + 2f * NavigationDemoLayout.ROW + Theme.SPACE_M).RectTransform;
        var title = PopupViews.Line(panel, "Title", "", Theme.SPACE_L, 52f, Theme.HEADING_SIZE, Theme.Danger);
        var message = PopupViews.Line(panel, "Message", "", 96f, 88f, Theme.BODY_SIZE, Theme.TextSecondary);
        var popup = view.Owner.Add<UIPopupBehaviour>(p => p.backgroundColor = Theme.Dimming);
        popup.inAnimation = view.Owner.Add<UIAnimSlideIn>(slide =>
        {
            slide.fromPosition = UIAnimSlideBase.Position.ScreenBottom;
            slide.doFade = true;
        });
        popup.outAnimation = view.Owner.Add<UIAnimSlideOut>(slide => slide.toPosition = UIAnimSlideBase.Position.ScreenBottom);
        var warning = view.Owner.Add<UIWarningOperationPopup>(w =>
        {
            w.titleText = title;
            w.messageText = message;
        });
        // Confirming calls `Button_Confirm` and then closes the popup; cancelling only closes it.
        // The handler needs `warning`, so the button is made after that component.
        var confirm = Button(panel, 0, "", primary: true, () =>
        {
            warning.Button_Confirm();
            popup.Close(true);
        });
        // Connected only now because the button did not exist when the component was set up. The
        // lookup does not ask for inactive objects, so it runs before the view is switched off.
        warning.confirmButtonNameText = confirm.GetInChildren<Label>();
        Button(panel, 1, "取消", primary: false, () => popup.Close(true));
        view.Owner.SetActive(false);
        return warning;
    }

    /// <summary>
    /// Places button `row`, counted from 0, below the message. `text` serves as both the object's
    /// name and its caption.
    /// </summary>
    static Engine.UI.Controls.Button Button(RectTransform panel, int row, string text, bool primary, Action onClick)
    {
        var button = primary ? Widgets.PrimaryButton(panel, text, text) : Widgets.SecondaryButton(panel, text, text);
        Widgets.Place(button.RectTransform, Theme.SPACE_L, 200f + row * NavigationDemoLayout.ROW, PopupViews.PANEL_WIDTH - 2f * Theme.SPACE_L, Theme.MIN_TARGET);
        button.OnClick.AddListener(onClick);
        return button;
    }
}
