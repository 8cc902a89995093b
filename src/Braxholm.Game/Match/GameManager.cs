using Braxholm.Platform;

namespace Braxholm.Game;

/// <summary>The referee of the fight scene.</summary>
public partial class GameManager : Component
{
    public static GameManager? Instance;

    public GameStates Game_State = GameStates.Is_Playing;
    public GameStates Game_State1 = GameStates.Is_Playing;

    static GameManager() => GameStatics.Register(() => Instance = null);

    protected override void OnCreated() => Instance = this;
}
