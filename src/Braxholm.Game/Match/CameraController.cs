using Braxholm.Platform;
using Braxholm.Game.Boxers;
using Braxholm.Game.Content;
using Braxholm.Game.State;

namespace Braxholm.Game.Match;

/// <summary>Aims the ring camera: at its look point while the fight runs, at the downed boxer's head during a knockdown.</summary>
public class CameraController : Component
{
    public static CameraController? Instance;

    public SceneObject? Lookatpos;
    /// <summary>True: aim at <see cref="Lookatpos"/>; false: aim at the head of whichever boxer is down.</summary>
    public bool KOcam = true;

    // The head bone of the boxer last looked at, found once per boxer rather than every frame.
    private SceneObject? _headOwner;
    private SceneObject? _head;

    static CameraController() => GameStatics.Register(() => Instance = null);

    protected override void OnCreated() => Instance = this;

    protected override void OnAfterFrame()
    {
        if (World.DeveloperMode && World.Input.KeyDown(Key.H))
        {
            KOcam = false;
        }
        else if (KOcam)
        {
            if (Lookatpos.Exists()) Owner.LookAt(Lookatpos.Position);
            return;
        }

        var player = BoxerControls.Instance;
        var ai = AIBoxer.Instance;
        if (player.Exists() && player.Player_KO) KO_CamView(HeadOf(player.Owner));
        else if (ai.Exists() && ai.AI_KO) KO_CamView(HeadOf(ai.Owner));
    }

    /// <summary>Turns the camera to face the given object.</summary>
    public void KO_CamView(SceneObject? Head)
    {
        if (Head.Exists()) Owner.LookAt(Head.Position);
    }

    private SceneObject? HeadOf(SceneObject boxer)
    {
        if (boxer != _headOwner)
        {
            _headOwner = boxer;
            _head = BoxerBones.HeadOf(boxer);
        }
        return _head;
    }
}
