using Braxholm.Platform;
using Braxholm.Game.State;

namespace Braxholm.Game.Menus;

/// <summary>The title scene of the one-scene-per-page menu: opens its page shortly after the scene starts.</summary>
public sealed class Menuhandler : Component
{
    public static Menuhandler? Instance;

    public const float FirstPageDelay = 0.5f;

    static Menuhandler() => GameStatics.Register(static () => Instance = null);

    protected override void OnCreated() => Instance = this;

    protected override void OnStart() => Invoke(nameof(ShowFirstPage), FirstPageDelay);

    private void ShowFirstPage()
    {
        if (UIHandler._instance.Exists()) UIHandler._instance.RequesttoEnableUIObject(UIHandler.MenuPage);
    }

    public void Play_Btn_Pressed() => World.Scenes.Load(SceneNames.ModeSelection);
}
