namespace Braxholm.Game.Content;

/// <summary>
/// The referee's bones, as paths from his root, and the lengths of his limbs: the figure is built to them and
/// his poses turn and lower them.
/// </summary>
public static class RefereeBones
{
    public const string Pelvis = "Pelvis", Torso = "Pelvis/Torso", Head = "Pelvis/Torso/Head";
    public const string ShoulderL = "Pelvis/Torso/ShoulderL", ShoulderR = "Pelvis/Torso/ShoulderR";
    public const string ElbowL = ShoulderL + "/ElbowL", ElbowR = ShoulderR + "/ElbowR";
    public const string HipL = "Pelvis/HipL", HipR = "Pelvis/HipR";
    public const string KneeL = HipL + "/KneeL", KneeR = HipR + "/KneeR";

    public const float PelvisHeight = 0.95f, UpperArm = 0.3f, Forearm = 0.28f, Thigh = 0.45f, Shin = 0.44f;
}
