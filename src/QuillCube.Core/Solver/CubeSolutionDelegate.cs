using QuillCube.Core.Cube;

namespace QuillCube.Core.Solver;

/// <summary>Receives the answer of a solve: the solution as quarter turns (null unless found) and the status.</summary>
public delegate void CubeSolutionDelegate(CubeClip? clip, CubeSolutionStatus status);
