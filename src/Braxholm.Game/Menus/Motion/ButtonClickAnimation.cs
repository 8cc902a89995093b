using System.Numerics;
using Braxholm.Platform;

namespace Braxholm.Game.Menus;

/// <summary>
/// Press feedback for a button: it shrinks a little the moment a finger lands on it and springs back shortly
/// after the finger lifts. Sits on the button's own object.
/// </summary>
public sealed class ButtonClickAnimation : Component
{
    public const float PressedScale = 0.95f;
    public const float ReturnSeconds = 0.05f;
    public const float ReturnDelay = 0.05f;

    public Image? _img;

    private Button? _button;

    /// <summary>Gives every button under <paramref name="root"/> (itself included, inactive ones too) press feedback, once.</summary>
    public static void AttachToAll(SceneObject root)
    {
        if (root.GetComponent<Button>() is not null && root.GetComponent<ButtonClickAnimation>() is null)
            root.Add<ButtonClickAnimation>();
        for (int i = 0; i < root.ChildCount; i++) AttachToAll(root.GetChild(i));
    }

    protected override void OnCreated()
    {
        _button = GetComponent<Button>();
        if (_button is null)
        {
            World.Log.Warning("ButtonClickAnimation on " + Owner.Name + " has no button to answer");
            return;
        }
        _button.Press.Bind(this, nameof(OnPointerDown));
        _button.Release.Bind(this, nameof(OnPointerUp));
    }

    protected override void OnStart() => _img = GetComponent<Image>();

    public void OnPointerDown()
    {
        Owner.LocalScale = new Vector3(PressedScale);
        var tweens = World.Tweens;
        if (_img is { RaycastTarget: true } && _button is { Interactable: true } && tweens.IsTweening(Owner))
            tweens.StopAll(Owner);
    }

    public void OnPointerUp()
    {
        var tweens = World.Tweens;
        tweens.StopAll(Owner);
        tweens.Scale(Owner, Vector3.One, ReturnSeconds).Delay(ReturnDelay).Ease(Ease.Linear);
    }

    protected override void OnDisabled()
    {
        World.Tweens.StopAll(Owner);
        Owner.LocalScale = Vector3.One;
    }
}
