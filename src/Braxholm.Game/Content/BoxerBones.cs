using Braxholm.Platform;

namespace Braxholm.Game.Content;

/// <summary>Paths of the boxer rig's bones from its root; clips, volumes and cameras find them by these.</summary>
public static class BoxerBones
{
    public const string Pelvis = "Pelvis";
    public const string Torso = "Pelvis/Torso";
    public const string Head = "Pelvis/Torso/Head";

    public const string ShoulderL = "Pelvis/Torso/ShoulderL";
    public const string UpperArmL = "Pelvis/Torso/ShoulderL/UpperArmL";
    public const string ForearmL = "Pelvis/Torso/ShoulderL/UpperArmL/ForearmL";
    public const string GloveL = "Pelvis/Torso/ShoulderL/UpperArmL/ForearmL/GloveL";

    public const string ShoulderR = "Pelvis/Torso/ShoulderR";
    public const string UpperArmR = "Pelvis/Torso/ShoulderR/UpperArmR";
    public const string ForearmR = "Pelvis/Torso/ShoulderR/UpperArmR/ForearmR";
    public const string GloveR = "Pelvis/Torso/ShoulderR/UpperArmR/ForearmR/GloveR";

    public const string ThighL = "Pelvis/ThighL";
    public const string ShinL = "Pelvis/ThighL/ShinL";
    public const string FootL = "Pelvis/ThighL/ShinL/FootL";
    public const string ThighR = "Pelvis/ThighR";
    public const string ShinR = "Pelvis/ThighR/ShinR";
    public const string FootR = "Pelvis/ThighR/ShinR/FootR";

    /// <summary>The point in front of a player boxer where the opponent stands to fight.</summary>
    public const string AttackPos = "Attack_Pos";

    /// <summary>The boxer's head bone, which the cameras and the referee look at.</summary>
    public static SceneObject? HeadOf(SceneObject root) => root.Find(Head);
}
