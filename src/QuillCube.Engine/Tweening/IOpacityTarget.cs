namespace QuillCube.Engine.Tweening;

/// <summary>Something with an opacity in [0, 1] that tweens may animate (display groups).</summary>
public interface IOpacityTarget
{
    float Opacity { get; set; }
}
