namespace Braxholm.Platform;

/// <summary>
/// The shape of a tween's progress over its time. "In" curves start slowly, "Out" curves end slowly,
/// "InOut" curves do both; Back overshoots, Bounce bounces at the end it names, Elastic and Spring ring.
/// </summary>
public enum Ease
{
    Linear,
    InQuad, OutQuad, InOutQuad,
    InCubic, OutCubic, InOutCubic,
    InQuart, OutQuart, InOutQuart,
    InSine, OutSine, InOutSine,
    InExpo, OutExpo, InOutExpo,
    InCirc, OutCirc, InOutCirc,
    InBack, OutBack, InOutBack,
    InBounce, OutBounce, InOutBounce,
    InElastic, OutElastic, InOutElastic,
    Spring,
}
