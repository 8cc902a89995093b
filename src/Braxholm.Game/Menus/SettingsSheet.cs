using Braxholm.Platform;
using Braxholm.Game.State;

namespace Braxholm.Game.Menus;

/// <summary>
/// The settings page's sections: one is shown at a time, chosen by its tab; the tab of the shown section
/// is lit. On the pause page the sheet also opens and closes as a whole.
/// </summary>
public sealed class SettingsSheet : Component
{
    public static SettingsSheet? Instance;

    public readonly List<SceneObject> Sections = new();
    public readonly List<Image> Tabs = new();
    public Rgba TabFace, LitTabFace;
    /// <summary>What opens and closes with the sheet where it is laid over another page; the sheet itself if none.</summary>
    public SceneObject? Root;

    static SettingsSheet() => GameStatics.Register(static () => Instance = null);

    public string Shown { get; private set; } = "";

    protected override void OnEnabled()
    {
        Instance = this;
        if (Shown.Length == 0 && Sections.Count > 0) ShowSection(Sections[0].Name);
    }

    protected override void OnDisabled()
    {
        if (Instance == this) Instance = null;
    }

    /// <summary>Shows the section of that object name and hides the others.</summary>
    public void ShowSection(string section)
    {
        int index = Sections.FindIndex(s => s.Name == section);
        if (index < 0) return;
        Shown = section;
        for (int i = 0; i < Sections.Count; i++)
        {
            Sections[i].SetActive(i == index);
            if (i < Tabs.Count) Tabs[i].Colour = i == index ? LitTabFace : TabFace;
        }
    }

    public void Open() => (Root ?? Owner).SetActive(true);

    public void Close() => (Root ?? Owner).SetActive(false);
}
