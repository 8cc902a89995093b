using System.Collections;
using System.Numerics;
using Braxholm.Platform;
using Braxholm.Game.State;

namespace Braxholm.Game.Menus;

/// <summary>
/// The boxer detail boards of a selection page: they slide in one after another when the page opens, and a
/// name board shakes briefly (a glitch) when the boxer it names changes.
/// </summary>
public sealed class PlayerDetailsAnimation : Component
{
    public const float EntryWait = 0.2f;
    public const float SlideSeconds = 0.65f;
    public const float BoardGap = 0.05f;
    public const float GlitchSeconds = 0.1f;
    public static readonly Vector3 GlitchAmount = new(1f, 1f, 0f);

    public static PlayerDetailsAnimation? Instance;

    static PlayerDetailsAnimation() => GameStatics.Register(static () => Instance = null);

    public List<SceneObject> PouUpobjects = new();
    public SceneObject? Nameboard;
    public SceneObject? RightBoard;
    public int mside;
    public List<float> XRightValArray = new();
    public List<float> XLeftValArray = new();

    protected override void OnEnabled()
    {
        Instance = this;
        StartRoutine(Entry());
    }

    private IEnumerator Entry()
    {
        yield return Wait.Seconds(EntryWait);
        for (int i = 0; i < PouUpobjects.Count; i++)
        {
            var board = PouUpobjects[i];
            var targets = mside == 1 ? XLeftValArray : mside == 2 ? XRightValArray : null;
            if (targets is not null && i < targets.Count && board.Exists())
                World.Tweens.MoveLocal(board, Axes.X, targets[i], SlideSeconds).Ease(Ease.Linear);
            yield return Wait.Seconds(BoardGap);
        }
    }

    /// <summary>Shakes the player's (left) name board.</summary>
    public void GlitchingEffect() => Glitch(Nameboard);

    /// <summary>Shakes the opponent's (right) name board.</summary>
    public void GlitchingRightEffect() => Glitch(RightBoard);

    private void Glitch(SceneObject? board)
    {
        if (board.Exists() && !Accessibility.ReducedMotion(World)) World.Tweens.ShakePosition(board!, GlitchAmount, GlitchSeconds);
    }
}
