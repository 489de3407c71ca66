using System.Numerics;
using Lyrevale.Engine.Animation;
using Lyrevale.Engine.Core;
using Lyrevale.Engine.Rendering;
using Lyrevale.Engine.Tweening;
using Lyrevale.Engine.UI;
using Lyrevale.Game.Art;
using Lyrevale.Game.Sales;
using Lyrevale.Game.Ui;

namespace Lyrevale.Game.Tutorial;

/// <summary>
/// The tutorial's overlay, above the popups: a clear tap catcher ("TutoWrap") over look-alikes of the two footer
/// buttons, the dark filter with a hole over the button the player may press, the bubble with the avatar, the
/// arrow, the tapping finger and the opening fade.
/// </summary>
public static class TutorialScene
{
    public const string LayerName = "TutorialLayer";

    /// <summary>Space around a button inside the spotlight's hole, design pixels.</summary>
    public const float HoleMargin = 14f;

    private static readonly Vector2 BubbleSize = new(620, 176);
    private static readonly Vector2 BubbleRest = new(0, 72);
    private static readonly Vector2 BubbleUp = new(0, 570);
    private static readonly Vector2 BubbleUpSize = new(620, 136);
    private static readonly Vector2 BigAvatarSize = new(150, 188);
    private static readonly Vector2 SmallAvatarSize = new(104, 130);
    private static readonly Color TextInk = Color.FromHex("#4A3428");

    public static TutorialSceneResult Build(MainSceneContext ctx, TutorialTargets targets)
    {
        var scene = ctx.Scene;
        var tm = ctx.AddManager<TutorialManager>("TutorialManager");
        var typewriter = ctx.AddManager<TextController>("TextController");

        // Over the panels and popups, under the celebrations.
        var layer = UiKit.Stretched(ctx.Canvas, LayerName);
        layer.SetParent(ctx.Canvas, ctx.Overlay.SiblingIndex);

        var wrap = UiKit.Ui(layer, "TutoWrap");
        wrap.Rect!.Stretch();
        wrap.AddComponent<Image>().Color = new Color(0, 0, 0, 0);
        wrap.AddComponent<Button>().AddListener(typewriter.PushText);

        var tapToStart = UiKit.Ui(wrap, "Taptostart");
        tapToStart.Rect!.Stretch();

        // The look-alikes lie under the filter: the hole is what lets a click through to them.
        var footer0 = LookAlike(scene, targets.Footer.Create.Button.Owner, wrap, "TutoFooter0Btn");
        footer0.GetComponent<Button>()!.AddListener(tm.Tuto1);
        var footer1 = LookAlike(scene, targets.Footer.Room.Button.Owner, wrap, "TutoFooter1Btn");
        footer1.GetComponent<Button>()!.AddListener(tm.OpenHikkoshi);

        var hole = UiKit.Ui(wrap, "SpotlightHole");
        PlaceOver(hole, targets.Footer.Create.Button.Owner, HoleMargin);

        var filter = UiKit.Ui(wrap, "BlackFilter");
        filter.Rect!.Stretch();
        filter.AddComponent<Image>().Color = TutorialManager.FilterColor;
        filter.AddComponent<HoleMask>().Hole = hole.Rect;

        var upPos = UiKit.Ui(wrap, "TutoFukidashiUpPos");
        upPos.Rect!.SizeDelta = BubbleUpSize;
        upPos.Rect.AnchoredPosition = BubbleUp;

        var bubble = BuildBubble(filter, out var text, out var big, out var small);

        var arrow = BuildArrow(wrap, hole);
        var finger = BuildFinger(wrap);

        var pre = UiKit.Ui(wrap, "PreBlackFilter");
        pre.Rect!.Stretch();
        var preImage = pre.AddComponent<Image>();
        preImage.Color = TutorialManager.FilterColor.WithAlpha(1);

        // From black to the filter's own darkness, which takes over without a flash of the bright room.
        var fade = pre.AddComponent<Animator>();
        fade.AddState(TutorialManager.FadeTrigger, _ => preImage.TweenFade(TutorialManager.FilterColor.A, TutorialManager.FadeSeconds));
        fade.OnTrigger(TutorialManager.FadeTrigger, TutorialManager.FadeTrigger);

        foreach (var o in new[] { footer0, footer1, hole, filter, arrow, finger, upPos })
        {
            o.SetActive(false);
        }

        wrap.SetActive(false);

        tm.TutoWrap = wrap;
        tm.BlackFilter = filter;
        tm.PreBlackFilter = pre;
        tm.Arrow = arrow;
        tm.SpotlightHole = hole;
        tm.HoleMargin = HoleMargin;
        tm.TutoFooter0Btn = footer0;
        tm.TutoFooter1Btn = footer1;
        tm.TutoFinger = finger;
        tm.TutoFukidashi = bubble;
        tm.TutoFukidashiUpPos = upPos;
        tm.TutoFukidashiRestPos = BubbleRest;
        tm.TutoFukidashiRestSize = BubbleSize;
        tm.Taptostart = tapToStart;
        tm.PlayerText = text;
        tm.PlayerBig = big.Owner;
        tm.PlayerSmall = small.Owner;
        tm.PlayerBigAnim = big;
        tm.PlayerSmallAnim = small;
        tm.StartCreateBtn = targets.Compose.StartCreateBtn;
        tm.ReleaseBtn = targets.Compose.NormalReleaseBtn;
        tm.BonusReleaseBtn = targets.Compose.BonusReleaseBtn;
        tm.ShopPurchaseBtn = targets.Shop.ShopPurchaseBtn;
        tm.ShopTutoArrow = targets.Shop.ShopTutoArrow;
        tm.CloseCreatePanelBtn = targets.Compose.CloseCreatePanelBtn;
        tm.CloseShopPanelBtn = targets.Shop.CloseShopPanelBtn;
        typewriter.uiText = text;
        return new TutorialSceneResult(tm, typewriter, wrap);
    }

    /// <summary>A copy of a footer button at the same place on the screen, with labels that follow the original's.</summary>
    private static SceneObject LookAlike(Scene scene, SceneObject original, SceneObject parent, string name)
    {
        var copy = scene.Instantiate(original, parent);
        copy.Name = name;
        foreach (var o in copy.SelfAndDescendants().Skip(1))
        {
            o.Name = "Tuto" + o.Name;
        }

        PlaceOver(copy, original, 0);
        copy.AddComponent<LookAlikeCtrl>().Original = original;
        return copy;
    }

    /// <summary>Sizes and places a rect of the full-canvas wrap over <paramref name="target"/>'s rectangle, grown by <paramref name="margin"/>.</summary>
    private static void PlaceOver(SceneObject o, SceneObject target, float margin)
    {
        var corners = target.Rect!.WorldCorners();
        var min = Vector2.Min(Vector2.Min(corners[0], corners[1]), Vector2.Min(corners[2], corners[3]));
        var max = Vector2.Max(Vector2.Max(corners[0], corners[1]), Vector2.Max(corners[2], corners[3]));
        var r = o.Rect!;
        r.AnchorMin = r.AnchorMax = r.Pivot = new Vector2(0.5f, 0.5f);
        r.SizeDelta = max - min + new Vector2(margin * 2, margin * 2);
        r.AnchoredPosition = (min + max) / 2;
    }

    /// <summary>The speech bubble: the avatar on the left (large at first, small over the panels), the line on the right.</summary>
    private static SceneObject BuildBubble(SceneObject filter, out Text text, out Animator big, out Animator small)
    {
        var bubble = UiKit.Ui(filter, "TutoFukidashi");
        bubble.Rect!.SizeDelta = BubbleSize;
        bubble.Rect.AnchoredPosition = BubbleRest;
        UiSkin.Sliced(bubble, SpriteNames.Bubble);

        big = Avatar(bubble, "PlayerBig", BigAvatarSize, new Vector2(84, 24));
        small = Avatar(bubble, "PlayerSmall", SmallAvatarSize, new Vector2(70, 0));
        small.Owner.SetActive(false);

        var label = UiKit.Ui(bubble, "Text");
        label.Rect!.Stretch(168, 18, 28, 18);
        text = label.AddComponent<Text>();
        text.Color = TextInk;
        text.FontSize = 30;
        text.MinFontSize = 18;
        text.LineSpacing = 1.1f;
        text.Alignment = TextAnchor.MiddleLeft;
        text.Bold = true;
        text.RaycastTarget = false;
        return bubble;
    }

    /// <summary>The avatar's picture, talking (the "Talk" bool) or at rest.</summary>
    private static Animator Avatar(SceneObject bubble, string name, Vector2 size, Vector2 offset)
    {
        var o = UiKit.Ui(bubble, name);
        var r = o.Rect!;
        r.AnchorMin = r.AnchorMax = new Vector2(0, 0.5f);
        r.SizeDelta = size;
        r.AnchoredPosition = offset;
        var image = UiSkin.Picture(o, SpriteNames.PlayerIdle(0, 0));
        image.RaycastTarget = false;
        var frames = o.AddComponent<FrameAnimation>();
        frames.AddClip("Idle", 4, true, Enumerable.Range(0, SpriteNames.PlayerIdleFrames).Select(f => SpriteNames.PlayerIdle(0, f)).ToArray());
        frames.AddClip("Talk", 8, true, Enumerable.Range(0, SpriteNames.PlayerTalkFrames).Select(f => SpriteNames.PlayerTalk(0, f)).ToArray());
        frames.Play("Idle");
        var anim = o.AddComponent<Animator>();
        anim.AddState("Talk", _ => frames.Play("Talk"));
        anim.AddState("Idle", _ => frames.Play("Idle"));
        anim.OnBool(TutorialManager.TalkParameter, true, "Talk");
        anim.OnBool(TutorialManager.TalkParameter, false, "Idle");
        return anim;
    }

    /// <summary>The arrow above the hole, bobbing down towards it.</summary>
    private static SceneObject BuildArrow(SceneObject wrap, SceneObject hole)
    {
        var holder = UiKit.Ui(wrap, "ArrowWrap0");
        var r = holder.Rect!;
        r.SizeDelta = new Vector2(72, 88);
        r.AnchoredPosition = hole.Rect!.AnchoredPosition + new Vector2(0, (hole.Rect.SizeDelta.Y / 2) + 58);
        var arrow = UiKit.Ui(holder, "Arrow");
        arrow.Rect!.Stretch();
        UiSkin.Picture(arrow, SpriteNames.Arrow).RaycastTarget = false;
        arrow.AddComponent<DownUpAnimCtrl>().Height = -12;
        return holder;
    }

    /// <summary>The finger that taps the room while the song is composed.</summary>
    private static SceneObject BuildFinger(SceneObject wrap)
    {
        var holder = UiKit.Ui(wrap, "TutoFinger");
        var r = holder.Rect!;
        r.SizeDelta = new Vector2(72, 96);
        r.AnchoredPosition = new Vector2(-200, -60);
        var finger = UiKit.Ui(holder, "Finger");
        finger.Rect!.Stretch();
        UiSkin.Picture(finger, SpriteNames.Finger).RaycastTarget = false;
        var tap = finger.AddComponent<DownUpAnimCtrl>();
        tap.Height = 14;
        tap.Period = 0.3f;
        return holder;
    }
}
