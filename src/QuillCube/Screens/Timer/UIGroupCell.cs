using QuillCube.Engine.Mathematics;
using QuillCube.Engine.Objects;
using QuillCube.Engine.UI;

namespace QuillCube.Screens.Timer;

/// <summary>One group in the group popup: its name and event, and whether it is the chosen one, drawn for the normal or the edit mode.</summary>
public sealed class UIGroupCell : Behaviour
{
    public Image? normalBg;
    public Image? editBg;
    public Image? circleImage;
    public SceneObject? checkmark;
    public Label? groupNameText;
    public Color selectedColor = Color.White;
    public Color normalColor = Color.Gray;
    public Color selectedCircle = Color.White;
    public Color normalCircle = Color.Gray;
    /// <summary>
    /// Sent to the popup on a press; UpdateGroupContent doesn't set it, so it must be kept in line
    /// with the group shown.
    /// </summary>
    public int groupIndex;
    public UIStaticsGroupPopup? groupPopup;

    public const string EVENT_SEPARATOR = " · ";

    public void UpdateGroupContent(string groupName, string eventName, bool editable, bool selected)
    {
        if (groupNameText is not null)
            // A group named after its event says it once.
            groupNameText.Text = groupName == eventName ? groupName : groupName + EVENT_SEPARATOR + eventName;
        if (editable)
        {
            normalBg?.Owner.SetActive(false);
            if (editBg is not null)
            {
                editBg.Color = selected ? selectedColor : normalColor;
                editBg.Owner.SetActive(true);
            }
            if (circleImage is not null)
                circleImage.Color = selected ? selectedCircle : normalCircle;
            return;
        }
        if (normalBg is not null)
        {
            normalBg.Color = selected ? selectedColor : normalColor;
            normalBg.Owner.SetActive(true);
        }
        checkmark?.SetActive(selected);
        editBg?.Owner.SetActive(false);
    }

    public void Button_Pressed() => groupPopup?.Event_OnGroupCellPressed(groupIndex);
}
