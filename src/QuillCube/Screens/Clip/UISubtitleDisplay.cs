/*
 * Pages a list of turn names through a small row of slots that are created once and reused.
 * LoadSteps has to run first: it fills the names and creates the slots, and until then JumpToStep
 * and UpdateStepAnimated do nothing. After that the owner calls JumpToStep for an instant move and
 * UpdateStepAnimated on each frame of play; both turn a step into a page and a slot and share the
 * highlight fields. A tap travels the other way, from the slot through onStepRequested, and
 * changes nothing here until the listener calls back.
 */
using System.Numerics;
using QuillCube.Core.Cube;
using QuillCube.Engine.Diagnostics;
using QuillCube.Engine.Mathematics;
using QuillCube.Engine.Objects;
using QuillCube.Engine.UI;

namespace QuillCube.Screens.Clip;

/// <summary>
/// The clip's turns as a line of subtitles in pages of <see cref="textCount"/>; the current turn is highlighted
/// and swells while it is played. Tapping a subtitle asks to jump to its step.
/// </summary>
public sealed class UISubtitleDisplay : Behaviour
{
    public const float PULSE_SCALE = 1.5f;

    /// <summary>The slot copied <see cref="textCount"/> times.</summary>
    public Template? operationTextPrefab;
    public Color normalColor = Color.White;
    public Color highlightColor = Color.White;
    public float textPadding = 5f;
    /// <summary>Subtitles per page.</summary>
    public int textCount = 7;
    public Action<int>? onStepRequested;

    float _slotWidth;
    float _templateWidth;

    string[] _operationSubtitle = [];
    UIOperationText[]? _textArray;
    int _totalPages;
    /// <summary>
    /// −1 stands for no page laid out, so the first jump after LoadSteps refills the slots even
    /// when it goes to page 0.
    /// </summary>
    int _currentPage = -1;
    int _highlightStep;
    int _highlightText;

    public int CurrentPage => _currentPage;

    public int TotalPages => _totalPages;

    public int HighlightStep => _highlightStep;

    public IReadOnlyList<UIOperationText> Slots => _textArray ?? [];

    /// <summary>Makes every slot <paramref name="width"/> wide (0: the template's width), the line staying centred.</summary>
    public void SetSlotWidth(float width)
    {
        // Kept even before there are slots; CreateSlots applies it later through PlaceSlot.
        _slotWidth = width;
        if (_textArray is null)
            return;
        for (int i = 0; i < _textArray.Length; i++)
            PlaceSlot(_textArray[i].GetRectTransform(), i);
    }

    void PlaceSlot(RectTransform rect, int index)
    {
        rect.SizeDelta = rect.SizeDelta with { X = _slotWidth > 0f ? _slotWidth : _templateWidth };
        var pitch = rect.SizeDelta.X + textPadding;
        // Centres the row on x = 0. With 7 slots and a pitch of 100, index 0 lands at −300, index
        // 3 at 0 and index 6 at 300.
        rect.AnchoredPosition = new Vector2(pitch * index - pitch * (textCount - 1) / 2f, 0f);
    }

    protected override void OnDestroy()
    {
        foreach (var slot in Slots)
            slot.onOperationTextPressed -= OnOperationTextPressed;
    }

    /// <summary>One subtitle per step of the clip, as the player steps through it.</summary>
    public void LoadSteps(IReadOnlyList<CubeOperation> operations)
    {
        _operationSubtitle = new string[operations.Count];
        for (int i = 0; i < operations.Count; i++)
            _operationSubtitle[i] = operations[i].ToString().Replace('i', '\'');
        // Slots survive from clip to clip, so a textCount changed after the first load adds or
        // removes none of them.
        _textArray ??= CreateSlots();
        // Division rounded up: with 7 per page, 14 steps give 2 pages, 15 give 3 and 0 give 0.
        _totalPages = (operations.Count + textCount - 1) / textCount;
        _currentPage = -1;
        _highlightStep = 0;
        _highlightText = 0;
    }

    public int GetPageForStep(int step) => step / textCount;

    public void ShowPage(int page)
    {
        if (_textArray is null)
            return;
        for (int j = 0; j < _textArray.Length; j++)
        {
            var slot = _textArray[j];
            var k = page * textCount + j;
            // The last page is often part full: of 15 steps, page 2 shows step 14 in its first
            // slot and hides the other six.
            var shown = k >= 0 && k < _operationSubtitle.Length;
            if (shown)
            {
                slot.step = k;
                slot.SetText(_operationSubtitle[k]);
            }
            slot.Owner.SetActive(shown);
        }
        _currentPage = page;
    }

    public void JumpToStep(int step)
    {
        if (_textArray is null)
            return;
        var page = GetPageForStep(step);
        if (page != _currentPage)
            ShowPage(page);
        // Clears every slot, because a reused slot keeps the colour and the swelling of the step
        // it showed before.
        for (int j = 0; j < _textArray.Length; j++)
            Style(j, highlighted: false, 1f);
        _highlightStep = step;
        _highlightText = step - page * textCount;
        Style(_highlightText, highlighted: true, 1f);
    }

    /// <summary>Follows a playing step: <paramref name="t"/> runs from 0 to 1 over the step, the highlight swells to 1.5 and back.</summary>
    public void UpdateStepAnimated(int step, float t)
    {
        if (step < 0 || _textArray is null)
            return;
        if (step != _highlightStep)
        {
            var page = GetPageForStep(step);
            if (page != _currentPage)
                ShowPage(page);
            var slot = step - page * textCount;
            // From step 0 to step 7 the slot index stays 0, so there is no old slot to reset.
            if (slot != _highlightText)
            {
                Style(_highlightText, highlighted: false, 1f);
                _highlightText = slot;
            }
            _highlightStep = step;
        }
        // A triangle: t = 0.25 gives a rise of 0.5 and a scale of 1.25, t = 0.5 the full 1.5. The
        // clamp holds the scale at 1 when t runs past 1.
        var rise = Math.Clamp(t < 0.5f ? t / 0.5f : (1f - t) / 0.5f, 0f, 1f);
        Style(_highlightText, highlighted: true, 1f + (PULSE_SCALE - 1f) * rise);
    }

    void Style(int slotIndex, bool highlighted, float scale)
    {
        // The cast turns a negative index into a huge one, so one comparison rejects both ends.
        if (_textArray is null || (uint)slotIndex >= (uint)_textArray.Length)
            return;
        var slot = _textArray[slotIndex];
        slot.Transform.LocalScale = new Vector3(scale, scale, 1f);
        if (slot.text is not null)
            slot.text.Color = highlighted ? highlightColor : normalColor;
    }

    UIOperationText[] CreateSlots()
    {
        if (operationTextPrefab is null)
        {
            Log.Error("The subtitles have no slot template.");
            return [];
        }
        var slots = new UIOperationText[textCount];
        for (int i = 0; i < textCount; i++)
        {
            var slot = operationTextPrefab.Instantiate(Transform).Get<UIOperationText>()!;
            // Read before PlaceSlot, which overwrites the width when a slot width is set.
            _templateWidth = slot.GetRectTransform().SizeDelta.X;
            PlaceSlot(slot.GetRectTransform(), i);
            slot.onOperationTextPressed += OnOperationTextPressed;
            slots[i] = slot;
        }
        return slots;
    }

    void OnOperationTextPressed(UIOperationText slot) => onStepRequested?.Invoke(slot.step);
}
