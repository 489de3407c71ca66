/*
 * Checks how panels open and close with PanelAnim, using panels made by the test on the panel
 * layer of a running game. Activating a panel starts its opening; the "Hide" trigger or
 * PanelAnim.Close starts a close that deactivates it after half a second. CanvasGroup carries the
 * fade and blocks input, and the scale grows either the panel or a window inside it. Tests run the
 * harness for part of these times to look at the state in between.
 */
using System.Numerics;
using Lyrevale.Engine.Animation;
using Lyrevale.Engine.Core;
using Lyrevale.Engine.UI;
using Lyrevale.Game.Hosting;
using Lyrevale.Game.Ui;
using Lyrevale.Testing;

namespace Lyrevale.Game.Tests.Room;

public sealed class PanelAnimTests : IDisposable
{
    private readonly GameHarness _h = GameHarness.Start();
    private readonly SceneObject _panel;
    private readonly CanvasGroup _group;

    public PanelAnimTests()
    {
        _panel = UiKit.Ui(_h.Find("PanelLayer")!, "TestPanel");
        _panel.AddComponent<Image>();
        // Attach supplies the CanvasGroup that is fetched next and the Animator that the tests
        // trigger later.
        PanelAnim.Attach(_panel);
        _group = _panel.GetComponent<CanvasGroup>()!;
        // Hidden again after the set-up, so that activating it in a test counts as an opening.
        _panel.SetActive(false);
    }

    public void Dispose() => _h.Dispose();

    [Fact]
    public void Opening_grows_and_fades_the_panel_in()
    {
        _panel.SetActive(true);
        // Transparent before any frame has run, so the panel does not flash up at full strength
        // first.
        Assert.Equal(0f, _group.Alpha);

        _h.Run(0.3f);
        Assert.Equal(1f, _group.Alpha);
        Assert.Equal(Vector3.One, _panel.Transform.LocalScale);
    }

    [Fact]
    public void The_Hide_trigger_closes_the_panel_in_half_a_second()
    {
        _panel.SetActive(true);
        _h.Run(0.3f);

        _panel.GetComponent<Animator>()!.SetTrigger("Hide");
        // Input is cut off as soon as the close begins, so a fading panel cannot take another
        // click.
        Assert.False(_group.BlocksRaycasts);
        // 0.45 seconds is just before the end: the panel has faded by more than half but must
        // still be active.
        _h.Run(0.45f);
        Assert.True(_panel.ActiveSelf);
        Assert.True(_group.Alpha < 0.5f);

        // The total of 0.55 seconds is past the half second, so the panel is gone.
        _h.Run(0.1f);
        Assert.False(_panel.ActiveSelf);

        // Shown again without the animation, it is whole.
        Assert.Equal(1f, _group.Alpha);
        Assert.Equal(Vector3.One, _panel.Transform.LocalScale);
        Assert.True(_group.BlocksRaycasts);
    }

    [Fact]
    public void Showing_again_during_the_close_keeps_the_panel_open()
    {
        _panel.SetActive(true);
        var anim = _panel.GetComponent<Animator>()!;
        anim.SetTrigger("Hide");
        _h.Run(0.2f);
        anim.SetTrigger("Show");
        // Longer than a whole close, so one that had not been cancelled would have hidden the
        // panel by now.
        _h.Run(0.6f);

        Assert.True(_panel.ActiveSelf);
        Assert.Equal(1f, _group.Alpha);
    }

    [Fact]
    public void With_reduced_motion_panels_appear_and_vanish_at_once()
    {
        // Set after the panel was attached, so the option has to be read when the panel opens or
        // closes.
        _h.Scene.Services.Set(new GameLaunchOptions(ReducedMotion: true));
        _panel.SetActive(true);
        Assert.Equal(1f, _group.Alpha);
        Assert.Equal(Vector3.One, _panel.Transform.LocalScale);

        _panel.GetComponent<Animator>()!.SetTrigger("Hide");
        // Invisible and without input at once, with no frame run; that the object is inactive is
        // checked only after the usual half second.
        Assert.Equal(0f, _group.Alpha);
        Assert.False(_group.BlocksRaycasts);
        _h.Run(0.55f);
        Assert.False(_panel.ActiveSelf);
    }

    [Fact]
    public void A_panel_with_a_window_grows_only_the_window_and_close_and_open_follow_the_animation()
    {
        var modal = UiKit.Ui(_h.Find("PanelLayer")!, "TestModal");
        modal.Rect!.Stretch();
        modal.AddComponent<Image>();
        var window = UiKit.Ui(modal, "Window");
        // With a window given, the fade and the input lock stay on the modal while the scale goes
        // to the window, so the full-screen backdrop keeps its size.
        var anim = PanelAnim.Attach(modal, window);
        modal.SetActive(false);

        PanelAnim.Open(modal);
        _h.Step();
        Assert.Equal(Vector3.One, modal.Transform.LocalScale);
        Assert.True(window.Transform.LocalScale.X < 1f);
        _h.Run(0.4f);

        PanelAnim.Close(modal);
        Assert.True(anim.IsClosing);
        // The modal is still active here. Asking about the window already gives false, because the
        // modal around it is closing.
        Assert.False(PanelAnim.IsShown(window));
        Assert.False(modal.GetComponent<CanvasGroup>()!.Interactable);
        _h.Run(0.4f);
        Assert.Equal(Vector3.One, modal.Transform.LocalScale);
        Assert.True(window.Transform.LocalScale.X < 1f);

        // Opened again mid-close, it stays; closed twice, it goes once and comes back whole.
        PanelAnim.Open(modal);
        // 0.4 seconds of the first close have passed; without the reopening it would have finished
        // during this wait.
        _h.Run(0.6f);
        Assert.True(PanelAnim.IsShown(window));
        Assert.Equal(Vector3.One, window.Transform.LocalScale);
        PanelAnim.Close(modal);
        PanelAnim.Close(modal);
        _h.Run(0.55f);
        Assert.False(modal.ActiveSelf);
        Assert.Equal(Vector3.One, window.Transform.LocalScale);
        Assert.True(modal.GetComponent<CanvasGroup>()!.Interactable);
    }
}
