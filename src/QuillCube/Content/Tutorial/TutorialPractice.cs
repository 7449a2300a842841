using QuillCube.Core.Training;

namespace QuillCube.Content.Tutorial;

/// <summary>What 练习这一步 on a section's heading opens: the trainer of that step, drawing from the cases the section teaches.</summary>
public sealed record TutorialPractice(LastLayerStep Step, IReadOnlyList<string> Cases);
