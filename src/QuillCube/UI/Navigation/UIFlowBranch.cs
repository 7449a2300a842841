using QuillCube.Engine.Objects;
using QuillCube.Engine.UI;

namespace QuillCube.UI.Navigation;

/// <summary>
/// A side flow (a tutorial, a sequence of popups) that ends by itself once none of its views is open any more:
/// it raises its finish event and switches itself off.
/// </summary>
public sealed class UIFlowBranch : Behaviour
{
    public readonly UiEvent onBranchStart = new();
    public readonly UiEvent onBranchFinish = new();

    /// <summary>The views that make up the branch; the branch lasts while any of them is active.</summary>
    public SceneObject[] relativeViews = [];

    public void StartBranchNavigation()
    {
        Owner.SetActive(true);
        onBranchStart.Invoke();
    }

    public void FinishBranchNavigation()
    {
        onBranchFinish.Invoke();
        Owner.SetActive(false);
    }

    protected override void OnUpdate()
    {
        foreach (var view in relativeViews)
        {
            if (view.Exists() && view.ActiveSelf)
                return;
        }
        FinishBranchNavigation();
    }
}
