/*
 * Checks how a request to show or hide a page travels down to the tweens of its widgets.
 * UIAnimHandler picks a page by its ID, that page's PageAnimHandler plays the widgets it gathered,
 * and each widget's TweenHandler scales it. The tests read the outcome from the widgets: zero
 * scale means hidden or not yet played, (1, 1, 0) means shown. Pages gives the effects 0.2 s, so
 * waits of 0.3 s leave a margin.
 */
using System.Numerics;
using Braxholm.Game;
using Braxholm.Game.Scenes;
using Braxholm.Platform;

namespace Braxholm.Tests.Game.Menus.Motion;

[Collection(GameCollection.Name)]
public class PageAnimHandlerTests
{
    /// <summary>Two pages of scaling widgets, a registry of them, and one widget that starts switched off.</summary>
    private sealed class Pages : IDisposable
    {
        public readonly MotionStage Stage;
        public UIAnimHandler Registry = null!;
        public SceneObject PageA = null!, PageB = null!;
        public SceneObject A1 = null!, A2 = null!, AOff = null!, B1 = null!;

        public Pages(int firstPage, bool pagesStartOn = true)
        {
            Stage = new MotionStage((scene, canvas) =>
            {
                PageA = Page(canvas, "PageA", out A1, out A2);
                AOff = Scaler(PageA, "AOff");
                // Switched off before the page starts, so the page does not gather it with the
                // other widgets.
                AOff.SetActive(false);
                PageB = Page(canvas, "PageB", out B1, out _);
                PageA.SetActive(pagesStartOn);
                PageB.SetActive(pagesStartOn);
                Registry = canvas.Add<UIAnimHandler>();
                // Set before the scene goes live, when the registry plays this page; 0 matches
                // neither ID below.
                Registry.mi_CurrentPageID = firstPage;
                Registry._UIObject.Add(new UIAnimHandler.UIObject { mi_PageID = 1, mg_Object = PageA });
                Registry._UIObject.Add(new UIAnimHandler.UIObject { mi_PageID = 2, mg_Object = PageB });
            });
        }

        private static SceneObject Page(SceneObject canvas, string name, out SceneObject first, out SceneObject second)
        {
            var page = Ui.Group(canvas, name);
            page.Add<PageAnimHandler>();
            first = Scaler(page, name + "1");
            second = Scaler(page, name + "2");
            return page;
        }

        private static SceneObject Scaler(SceneObject parent, string name)
        {
            var widget = Ui.Image(parent, name, Rgba.White).Owner;
            var effect = widget.Add<TweenHandler>();
            effect.m_EffectType = e_EffectType.Scale;
            effect.mf_Time = 0.2f;
            return widget;
        }

        public void Dispose() => Stage.Dispose();
    }

    [Fact]
    public void Enabling_the_registry_plays_its_first_page_and_only_that_page()
    {
        using var p = new Pages(firstPage: 1);
        p.Stage.Seconds(0.3f);
        // A scale effect leaves Z at 0, so a shown widget is (1, 1, 0) and not Vector3.One.
        Assert.Equal(new Vector3(1f, 1f, 0f), p.A1.LocalScale);
        Assert.Equal(new Vector3(1f, 1f, 0f), p.A2.LocalScale);
        Assert.Equal(Vector3.Zero, p.B1.LocalScale);
        Assert.Equal(1, p.Registry.currentPage);
    }

    [Fact]
    public void A_page_switched_on_and_played_before_its_first_frame_still_shows()
    {
        using var p = new Pages(firstPage: 0, pagesStartOn: false);
        p.Stage.Step();
        p.PageB.SetActive(true);
        // No frame passes between switching on and playing, so the page cannot count on a first
        // frame to have gathered its widgets.
        p.PageB.GetComponent<PageAnimHandler>()!.Call_TweenIn();
        p.Stage.Seconds(0.2f);
        Assert.Equal(new Vector3(1f, 1f, 0f), p.B1.LocalScale);
    }

    [Fact]
    public void Switching_pages_records_where_it_came_from_plays_the_effects_and_never_switches_a_page_on_or_off()
    {
        using var p = new Pages(firstPage: 1);
        p.Stage.Seconds(0.3f);

        // Leaving page 1 and entering page 2 are separate calls; afterwards the pair reads (1, 2),
        // and the old page is hidden by scale alone.
        p.Registry.Call_DisablePage(1);
        p.Registry.Call_EnablePage(2);
        p.Stage.Seconds(0.3f);
        Assert.Equal((1, 2), (p.Registry.previousPage, p.Registry.currentPage));
        Assert.Equal(Vector3.Zero, p.A1.LocalScale);
        Assert.Equal(new Vector3(1f, 1f, 0f), p.B1.LocalScale);
        Assert.True(p.PageA.ActiveSelf);
        Assert.True(p.PageB.ActiveSelf);
    }

    [Fact]
    public void The_page_plays_the_widgets_it_found_at_its_start_and_skips_destroyed_ones()
    {
        using var p = new Pages(firstPage: 0);
        p.Stage.Step();
        var page = p.PageA.GetComponent<PageAnimHandler>()!;
        Assert.Equal(2, page.Tween_Objs.Count); // the one switched off at the start is not among them

        // Being switched on now does not add AOff to the gathered list, so it is not played and
        // keeps its zero scale.
        p.AOff.SetActive(true);
        // The list was made before A2 went, so playing has to pass over the dead entry and still
        // show A1.
        p.Stage.World.Destroy(p.A2);
        page.Call_TweenIn();
        p.Stage.Seconds(0.3f);
        Assert.Equal(new Vector3(1f, 1f, 0f), p.A1.LocalScale);
        Assert.Equal(Vector3.Zero, p.AOff.LocalScale);
    }
}
