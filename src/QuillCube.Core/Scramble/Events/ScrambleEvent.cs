using QuillCube.Core.Training;

namespace QuillCube.Core.Scramble.Events;

/// <summary>
/// A WCA event (or a last-layer trainer) that has scrambles: its id ("333", "pyram" …), its Chinese name, and the puzzle that scrambles
/// it; an event whose attempt takes several cubes (multi-blind) makes its puzzle for a number of cubes.
/// </summary>
public sealed record ScrambleEvent(string Id, string ChineseName, Func<Puzzle> CreatePuzzle, Func<int, Puzzle>? CreateForCubes = null)
{
    /// <summary>Whether the player chooses how many cubes an attempt has.</summary>
    public bool TakesCubeCount => CreateForCubes != null;

    /// <summary>The last-layer step a trainer drills; null for a WCA event.</summary>
    public LastLayerStep? Trainer { get; init; }

    /// <summary>The puzzle, for that many cubes where the event takes a count.</summary>
    public Puzzle Create(int cubes) => CreateForCubes?.Invoke(cubes) ?? CreatePuzzle();
}
