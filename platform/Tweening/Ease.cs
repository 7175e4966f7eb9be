namespace Quorvane.Platform;

/// <summary>How a tween's progress is shaped over its time. "In" starts slowly, "Out" ends slowly.</summary>
public enum Ease
{
    /// <summary>The default chosen by the tween system (OutQuad unless changed); Linear inside sequences.</summary>
    Unset,
    Linear,
    InSine, OutSine, InOutSine,
    InQuad, OutQuad, InOutQuad,
    InCubic, OutCubic, InOutCubic,
    InQuart, OutQuart, InOutQuart,
    InQuint, OutQuint, InOutQuint,
    InExpo, OutExpo, InOutExpo,
    InCirc, OutCirc, InOutCirc,
    InBack, OutBack, InOutBack,
    InElastic, OutElastic, InOutElastic,
    InBounce, OutBounce, InOutBounce,
}
