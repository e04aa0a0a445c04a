/*
 * Builds the title screen's popups and signs about stored profiles, and hands their behaviour
 * classes the objects, texts and sounds they work with. The popups are named templates: their
 * builders make a window with PopupWindow, directly or by way of Notice and TitlePopup, then hang
 * buttons or cards on it and store these in the popup's fields. The gift button, the sync
 * indicator and the cloud status are instead added straight to an object that the caller supplies.
 * A window has to exist before its contents, since they are its children and their positions are
 * relative to it.
 */
namespace Glennor.Content;

/// <summary>
/// The title screen's popups and signs about stored profiles. A popup shows itself once it has been instantiated.
/// </summary>
public static class ProfileScreens
{
    /// <summary>
    /// Public for those who add buttons to a TitlePopup. The message there is centred at 0.9 and
    /// 3.6 high, so it reaches down to -0.9 and leaves 1.6 above a button's centre.
    /// </summary>
    public const float ButtonY = -2.5f;

    /// <summary>High enough to leave the start button free.</summary>
    const float PopupViewportY = 0.645f;

    public static GUIProfileBackupPopup BackupPopup => Template.Of<GUIProfileBackupPopup>("ProfileBackupPopup", (o, popup) =>
    {
        // Notice has already filled in the animator and the sounds when it returns, so that only
        // the buttons are left to add.
        SceneObject window = Notice(o, popup, "Keep your records", Art.IconCloud,
            "Sign in, and your best scores are kept on the leaderboards too.");
        popup.socialButton = SocialWindows.SignInButton(window, 3.4f, ButtonY);
        // Declining is this popup's okay button, under the same object name as in the others. At
        // 5.4 wide around -3.4 it ends at -0.7, short of the middle, which leaves the right half
        // to the sign-in button.
        popup.okayButton = window.TextButton<GUIButton>("Okay", "Later", 5.4f, -3.4f, ButtonY, icon: Art.IconClock);
        (popup.socialSuccessSound, popup.socialFailSound) = (Sounds.Success, Sounds.Error);
    });

    public static GUIProfileSyncPopup SyncPopup => Template.Of<GUIProfileSyncPopup>("ProfileSyncPopup", (o, popup) =>
    {
        SceneObject window = Notice(o, popup, "All together", Art.IconRestart,
            "Coins, unlocks and scores from your other devices have joined you here.");
        popup.okayButton = OkayButton(window, 0, ButtonY);
    });

    public static GUIProfileSelectorPopup SelectorPopup => Template.Of<GUIProfileSelectorPopup>("SelectorPopup", (o, popup) =>
    {
        popup.transitionAnimator = PopupWindow(o, "Choose a profile", 19, 11.2f);
        SceneObject window = popup.transitionAnimator.Owner;
        // Each card with its frame is 8.2 wide. Centred at 4.4 either side, they run from 0.3 to
        // 8.5, so they leave a gap of 0.6 between them and fit the window's half width of 9.5.
        popup.currentProfileSummary = Summary(window, "This device", -4.4f);
        popup.cloudProfileSummary = Summary(window, "In the cloud", 4.4f);
        popup.signOutButton = window.TextButton<GUIButton>("SignOut", "Sign out", 6, -4.4f, -4, Palette.Slate, Art.IconExit,
            1.8f);
        popup.okayButton = OkayButton(window, 4.4f, -4);
        // Must follow the line that makes the okay button, whose scale node it borrows.
        popup.pulseButton = popup.okayButton.scaleNode;
        popup.selectSound = Sounds.Select;
    });

    static SceneObject Confetti => Template.Of("GiftConfetti", o =>
    {
        o.Layer = Layers.Gui;
        o.Add(Ui.Flakes(40, 12)).tint = Palette.Gold;
        // The effect removes itself, so the gift button need not keep track of it.
        o.Add(new TimedDestroy { duration = 1.5f });
    });

    /// <summary>A popup's window with a picture and a message, and room for buttons at <see cref="ButtonY"/>.</summary>
    public static GUITransitionAnimator TitlePopup(this SceneObject root, string title, Picture icon, string message)
    {
        GUITransitionAnimator animator = PopupWindow(root, title, 17, 8.6f);
        animator.Owner.Disc(3.2f, Palette.Dusk, -5.5f, 0.9f);
        animator.Owner.Icon(icon, 2, -5.5f, 0.9f, Palette.Gold);
        // Anchored at its left edge, the text runs from -3.2 to 7.4, clear of the picture and
        // within the window's half width of 8.5. A longer message has to fit the same 10.6 by 3.6.
        animator.Owner.Label(message, 0.9f, -3.2f, 0.9f, width: 10.6f, height: 3.6f, anchor: TextAnchor.MiddleLeft);
        return animator;
    }

    /// <summary>Unseen until the gift service has something for the player.</summary>
    public static void AddGiftButton(SceneObject parent, float x, float y)
    {
        const float Size = 2.9f;
        var gift = parent.Button<GUIDownloadDeveloperGift>("Gift", Size, Size, x, y);
        SceneObject o = gift.Owner;
        gift.baseUrl = Configuration.Get("gift_url");
        (gift.successSound, gift.errorSound, gift.successEffect) = (Sounds.Reward, Sounds.Error, Confetti);

        // What belongs to the parcel hangs from one group, so that the script can treat it as a
        // whole; the caption stays outside it, on the button's face.
        gift.sprite = gift.face!.Group("Parcel");
        gift.sprite.Rays(5.4f);
        gift.sprite.Key(Size, Size, Palette.Berry, 0.8f);
        gift.sprite.Icon(Art.IconGift, 1.5f, y: 0.4f);
        gift.text = gift.face!.Text("Gift!", Ui.Small, y: -0.85f);

        // The success sign and the texts below hang from the button's object, not from its face,
        // so they do not depend on the face being shown.
        gift.successSprite = o.Group("Success", y: 0.5f);
        gift.successSprite.Key(1.9f, 1.9f, Palette.Pine, 0.95f);
        gift.successSprite.Icon(Art.IconTick, 1.2f);
        gift.infoText = o.Text("", 0.7f, -0.4f, -1.5f, width: 4.2f, height: 1.7f).Outlined();
        (gift.coinSprite, gift.coinCount) = Gain(Art.IconCoin, -2.9f);
        (gift.challengeSprite, gift.challengeCount) = Gain(Art.IconStarGold, -4);

        (SceneObject, TextMesh) Gain(Picture icon, float rowY) =>
            (o.Icon(icon, 1, -1.6f, rowY),
                o.Text("", x: -0.9f, y: rowY, width: 2.7f, anchor: TextAnchor.MiddleLeft, color: Palette.Gold).Outlined());
    }

    public static void AddSyncIndicator(SceneObject screens)
    {
        SceneObject root = screens.Child("SyncIndicator");
        // The panel that slides is a child, and the script sits on the root, which stays put. From
        // the top right corner, negative offsets lead inward.
        GUITransitionAnimator panel = root.Child("Icon").Sliding(Anchors.TopRight, Edge.Top, GuiDepth.Buttons);
        SceneObject disc = panel.Owner.Group("Disc", -4.9f, -3.9f);
        // On a dark chip like the counters', a cloud with a tick or with turning arrows: saved to the cloud, or saving.
        disc.Disc(2.1f, Palette.Glass);
        disc.Icon(Art.IconCloud, 1.55f, y: 0.05f, tint: Palette.Snow);
        root.Add(new GUISyncIndicator
        {
            icon = panel,
            refreshIcon = disc.Icon(Art.IconRestart, 0.72f, y: -0.05f, tint: Palette.Sky),
            syncIcon = disc.Icon(Art.IconTick, 0.72f, y: -0.05f, tint: Palette.Pine),
        });
    }

    public static void AddCloudStatus(SceneObject parent, float x, float y)
    {
        var status = parent.Button<GUICloudStatus>("CloudStatus", 1.4f, 1, x, y);
        // The sign is built as a button, but a press makes no click.
        status.clickSound = null;
        SceneObject cloud = status.cloudIcon = status.face!.Icon(Art.IconCloud, 1.4f, tint: Palette.Ice);
        // The three marks share one spot on the cloud, so they start hidden and at most one should
        // be shown at a time. As children of the cloud they also move and vanish with it.
        status.syncedIcon = cloud.Icon(Art.IconTick, 0.6f, tint: Palette.Pine).Hidden();
        status.refreshIcon = cloud.Icon(Art.IconRestart, 0.6f, tint: Palette.Sky).Hidden();
        status.errorIcon = cloud.Icon(Art.IconWarning, 0.6f, tint: Palette.Berry).Hidden();
        status.statusText = status.face!.Label("Saved", 0.45f, y: -0.75f, color: Palette.Ice);
    }

    /// <summary>The window is a child, so that the popup's own routine runs on while the window is switched off.</summary>
    static GUITransitionAnimator PopupWindow(SceneObject root, string title, float width, float height)
    {
        GUITransitionAnimator animator = root.Child("Window").Dialog(title, width, height);
        // Replaces only the height that Dialog chose; the horizontal place stays as it was.
        animator.onScreenPos.Y = PopupViewportY;
        return animator;
    }

    /// <summary>
    /// Does what the backup and sync popups have in common, and returns the window, not the root,
    /// for the caller's buttons.
    /// </summary>
    static SceneObject Notice(SceneObject root, GUIProfileNoticePopup popup, string title, Picture icon, string message)
    {
        popup.transitionAnimator = root.TitlePopup(title, icon, message);
        (popup.showSound, popup.okayShowSound) = (Sounds.Popup, Sounds.Pop);
        return popup.transitionAnimator.Owner;
    }

    static GUIButton OkayButton(SceneObject window, float x, float y) =>
        window.TextButton<GUIButton>("Okay", "OK", 6, x, y, Palette.Pine, Art.IconTick, 1.8f);

    static GUIProfileSummary Summary(SceneObject window, string title, float x)
    {
        const float Width = 7.8f;
        const float Height = 6.2f;
        var card = window.Button<GUIProfileSummary>(title, Width, Height, x, 0.7f);
        SceneObject face = card.face!;
        card.clickSound = null;
        // Both frames are 0.4 larger than the card, so 0.2 of the one in use shows on each side as
        // a border: gold when selected, slate when not.
        card.selectedSprite = face.Box(Width + 0.4f, Height + 0.4f, Palette.Gold, radius: 0.8f);
        card.unselectedSprite = face.Box(Width + 0.4f, Height + 0.4f, Palette.Slate, radius: 0.8f);
        face.Box(Width, Height, Palette.Dusk);
        card.titleText = face.Text(title, 1, y: 2.2f, width: Width - 1);
        card.selectedTitleMaterial = Asset.Of<Material>("SelectedTitle", material => material.Tint = Palette.Gold);
        card.unselectedTitleMaterial = Asset.Of<Material>("UnselectedTitle", material => material.Tint = Palette.Ice);
        // Facts stand in rows 1.4 apart, and the icons and the badge take the same heights at
        // -2.7. The texts stay empty until a profile is filled in. Each runs from -1.7 to 3.5,
        // inside the card's half width of 3.9.
        card.rankText = Fact(0.7f);
        card.coinCountText = Fact(-0.7f);
        card.shopItemsText = Fact(-2.1f);
        face.Icon(Art.IconCoin, 1.1f, -2.7f, -0.7f);
        face.Icon(Art.IconShop, 1.1f, -2.7f, -2.1f, Palette.Ice);
        card.badgeNode = face.Group("Badge", -2.7f, 0.7f);

        // Behind the window while the card is chosen; in front of the card, dimming it, while it is not.
        card.background = face.Box(Width + 0.4f, Height + 0.4f, Palette.Night.WithAlpha(0.4f), radius: 0.8f);
        card.background.LocalPosition = Vector3.Zero;
        return card;

        TextMesh Fact(float y) => face.Text("", x: -1.7f, y: y, width: 5.2f, anchor: TextAnchor.MiddleLeft);
    }
}
