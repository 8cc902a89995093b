using Braxholm.Game.Boxers;
using Braxholm.Game.Content;

namespace Braxholm.Game.Rigs;

/// <summary>A roster profile put into the boxer component the rig adds for it.</summary>
public static class ProfileFitting
{
    /// <summary>Sets the per-boxer values of a player controller, before the glove bonus is added on enable.</summary>
    public static void ApplyTo(this PlayerBoxerProfile profile, BoxerControls controls)
    {
        controls.Player_PunchPower = profile.Player_PunchPower;
        controls.Player_Health = profile.Player_Health;
        controls.Player_Stamina = profile.Player_Stamina;
        controls.Stamina_Gaintime = profile.Stamina_Gaintime;
    }

    public static void ApplyTo(this OpponentProfile profile, AIBoxer ai)
    {
        ai.AI_PunchPower = profile.AI_PunchPower;
        ai.AI_Health = profile.AI_Health;
        ai.AI_StaminaGain_Time = profile.AI_StaminaGain_Time;
        ai.AI_ReactionMin = profile.AI_ReactionMin;
        ai.AI_ReactionMax = profile.AI_ReactionMax;
        ai.BlockFrequency = profile.BlockFrequency;
        ai.Block_count = profile.Block_count;
    }
}
