using Braxholm.Platform;
using Braxholm.Game.State;
using Braxholm.Game.Content;

namespace Braxholm.Game.Match;

/// <summary>
/// Stages the result: the display figures of this bout's two boxers, at two fixed spots, posed as winner
/// and loser. The fight controller calls it once per bout, right after the result page went up.
/// </summary>
public sealed class GameEnd_Handler : Component
{
    public static GameEnd_Handler? Instance;

    public int Player_Index;
    public SceneObject? PlayerSpawnPos;
    public SceneObject? AISpawnPos;
    public List<SceneObject> Dummy_Player_List = new();
    public List<SceneObject> Dummy_AI_Player_List = new();

    /// <summary>The codes of the dummies' "GameState": the winner's pose and the loser's.</summary>
    public const int WinnerPose = 1;
    public const int LoserPose = 2;

    static GameEnd_Handler() => GameStatics.Register(static () => Instance = null);

    protected override void OnEnabled() => Instance = this;

    public void OnGameEnd()
    {
        var choice = GameManager.ChoiceOf(World);
        int player = choice.Player, opponent = choice.Opponent;
        var hud = UI_Handler.Instance;
        Stage(Dummy_Player_List, PlayerSpawnPos, player, hud.Exists() && IsShown(hud.ShowLevelComplete));
        Stage(Dummy_AI_Player_List, AISpawnPos, opponent, hud.Exists() && IsShown(hud.ShowLevelFail));
    }

    private void Stage(List<SceneObject> dummies, SceneObject? spot, int chosen, bool won)
    {
        foreach (var dummy in dummies)
        {
            if (!dummy.Exists()) continue;
            dummy.SetActive(false);
            if (spot.Exists())
            {
                dummy.Position = spot.Position;
                dummy.Rotation = spot.Rotation;
            }
        }
        // A stored index past the list (a roster grown without its dummies) stages nobody rather than crashing the result page.
        if (chosen < 0 || chosen >= dummies.Count || !dummies[chosen].Exists())
        {
            World.Log.Warning($"GameEnd_Handler: no dummy at index {chosen} of {dummies.Count}");
            return;
        }
        var picked = dummies[chosen];
        picked.SetActive(true);
        var animator = picked.GetComponentInChildren<AnimationController>();
        if (animator.Exists()) animator.SetInteger(AnimatorNames.GameState, won ? WinnerPose : LoserPose);
    }

    private static bool IsShown(SceneObject? page) => page.Exists() && page.ActiveInHierarchy;
}
