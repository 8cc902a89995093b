using System.Numerics;
using Braxholm.Platform;
using Braxholm.Game.Content;
using Braxholm.Game.Menus;

namespace Braxholm.Game.Scenes;

/// <summary>What the title and mode scenes of the one-scene-per-page menu share: the stage, the page switcher and the settings page.</summary>
public static class PerPageParts
{
    /// <summary>
    /// A camera over the ring, a canvas over it and the scene's page switcher on the canvas, and the focus ring
    /// of keyboard and gamepad play over every page.
    /// </summary>
    public static UIHandler Stage(Scene scene, Vector3 cameraAt, out SceneObject root)
    {
        var cameraObject = scene.CreateObject("Main Camera");
        cameraObject.LocalPosition = cameraAt;
        cameraObject.LookAt(new Vector3(0, 0.9f, 0));
        var camera = cameraObject.Add<Camera>();
        camera.FieldOfView = 50f;
        camera.Background = Palette.Night;
        RingPreview.Build(scene);

        var canvas = Ui.Canvas(scene);
        root = canvas.Owner;
        FocusRingBuilder.Build(scene, "Btn_ModeBack", "Btn_Back");
        Ui.Overlay(root, "Shade", Palette.Night.WithAlpha(0.45f));
        return root.Add<UIHandler>();
    }

    /// <summary>A page: a group that starts hidden, plays its widgets' effects when shown, listed under its id.</summary>
    public static SceneObject Page(UIHandler pages, SceneObject root, string name, int pageId)
    {
        var page = Ui.Group(root, name);
        page.Add<PageAnimHandler>();
        page.SetActive(false);
        pages._UIObject.Add(new UIHandler.UIObject(pageId, page));
        return page;
    }

    /// <summary>A framed panel in the middle of the window, popping in when its page opens.</summary>
    public static Image Panel(SceneObject page, string name, Vector2 size, string heading)
    {
        var frame = Ui.Place(Ui.Image(page, name, Palette.Gold), Ui.Centre, Vector2.Zero, size);
        var panel = Ui.Stretch(Ui.Image(frame.Owner, name + "Face", Palette.Panel), 4f);
        Ui.Place(Ui.Text(panel.Owner, name + "Heading", heading, 40, Palette.Gold, bold: true),
            new Vector2(0.5f, 1f), new Vector2(0, -46), new Vector2(size.X - 40, 56)).Outline = Palette.Ink;
        Pop(frame.Owner, 0.35f, 0f);
        return panel;
    }

    /// <summary>Grows the widget from nothing when its page opens.</summary>
    public static void Pop(SceneObject widget, float seconds, float delay)
    {
        var effect = widget.Add<TweenHandler>();
        effect.m_EffectType = e_EffectType.Scale;
        effect.effectType = Ease.OutBack;
        effect.mf_Time = seconds;
        effect.mf_Delay = delay;
    }

    /// <summary>Slides the widget in from a side when its page opens.</summary>
    public static void Slide(SceneObject widget, e_SlideFrom from, float seconds, float delay)
    {
        var effect = widget.Add<TweenHandler>();
        effect.m_EffectType = e_EffectType.Slide;
        effect.m_SlideFrom = from;
        effect.effectType = Ease.OutCubic;
        effect.mf_Time = seconds;
        effect.mf_Delay = delay;
    }

    /// <summary>Page 1: the sound switch and the way back, which the page switcher takes to this scene's own page.</summary>
    public static SceneObject SettingsPage(UIHandler pages, SceneObject root)
    {
        var page = Page(pages, root, "SettingsPage", UIHandler.SettingsPage);
        var panel = Panel(page, "SettingsPanel", new Vector2(560, 420), "SETTINGS");

        var sound = Ui.Button(panel.Owner, "Btn_Sound", "", Ui.Centre, new Vector2(0, 20), new Vector2(150, 150),
            Palette.RingBlue, shape: HudSprites.Disc);
        var icon = Ui.Place(Ui.Image(sound.Owner, "SoundIcon", Palette.Bone), Ui.Centre, Vector2.Zero, new Vector2(80, 80));
        icon.RaycastTarget = false;
        var caption = Ui.Place(Ui.Text(panel.Owner, "SoundText", "SOUND ON", 26, Palette.Bone, bold: true),
            Ui.Centre, new Vector2(0, -84), new Vector2(400, 36));
        var switcher = panel.Owner.Add<Settingspage>();
        switcher.imSoundOn = HudSprites.SoundOn;
        switcher.ImSoundOff = HudSprites.SoundOff;
        switcher._goSoundButton = icon;
        switcher.mtSoundTxt = caption;
        sound.Click.Bind(switcher, nameof(Settingspage.SoundButtonFunctionality));

        var back = Ui.Button(panel.Owner, "Btn_Back", "BACK", new Vector2(0.5f, 0f), new Vector2(0, 56), new Vector2(220, 64),
            Palette.Ember, 28);
        back.Click.Bind(pages, nameof(UIHandler.OnBtnClick));
        return page;
    }
}
