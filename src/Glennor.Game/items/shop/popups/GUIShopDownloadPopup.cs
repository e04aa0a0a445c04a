/*
 * Takes one item from SetItem to a report through OnDownloadFinished. SetItem waits for the
 * opening transition, then Download fetches the assets; success goes on to Preload and failure
 * skips it, but both end in HandlePreloadFinished, which closes the popup and clears PopupEnabled.
 * The caller should set OnDownloadFinished before SetItem.
 */
namespace Glennor.Game;

/// <summary>Fetches and installs an item's content, with a progress bar and a way out.</summary>
public sealed class GUIShopDownloadPopup : Component
{
    const float Megabyte = 1 << 20;

    public GUITransitionAnimator transitionAnimator = null!;
    public GUIDropShadowText titleText = null!;
    public Renderer sprite = null!;
    public TextMesh progressText = null!;

    /// <summary>The bar's stages from empty to full, of which one shows.</summary>
    public SceneObject[] progressBarFills = [];

    public GUIButton cancelButton = null!;
    public Action<bool, string>? OnDownloadFinished;

    Item m_item = null!;
    bool m_downloaded;

    public void SetItem(Item item)
    {
        m_item = item;
        AssetManager.UpdateTexture(sprite, item.iconTextureName);
        CallAfter(transitionAnimator.transitionInTime, Download);
    }

    public void ShowProgress(int downloadedBytes, int totalBytes)
    {
        progressText.Text = $"{downloadedBytes / Megabyte:F2} MB / {totalBytes / Megabyte:F2} MB";
        // An unknown total of zero counts as empty, which avoids a division by zero.
        var share = totalBytes > 0 ? Maths.Clamp01((float)downloadedBytes / totalBytes) : 0;
        // Rounded down, so the last stage waits for the full size: with five fills, 3 of 4 MB
        // gives 0.75 * 4 = 3, the fourth fill.
        var stage = Maths.FloorToInt(share * (progressBarFills.Length - 1));
        foreach (var (i, fill) in progressBarFills.Index())
            fill.SetActive(i == stage);
    }

    protected override void OnCreate()
    {
        cancelButton.Owner.SetActive(false);
        cancelButton.OnClick += BundleManager.Instance.CancelDownloads;
        SkiGameManager.Instance.PopupEnabled = true;
    }

    protected override void OnFrame()
    {
        // Stops once the download is over, or the byte counts would overwrite the text cleared for
        // installing.
        if (!m_downloaded && BundleManager.Instance.GetDownloadingBundle() is { } bundle)
            ShowProgress(bundle.DownloadedByteSize, bundle.TotalByteSize);
    }

    protected override void OnDisable() => AssetManager.UnloadTexture(sprite.SharedMaterial);

    void Download()
    {
        // First, because the download may be over before the call returns.
        cancelButton.Owner.SetActive(true);
        m_item.DownloadAssets(HandleDownloadFinished);
    }

    void HandleDownloadFinished(bool success, string error)
    {
        m_downloaded = true;
        cancelButton.Owner.SetActive(false);
        if (!success)
        {
            HandlePreloadFinished(false, error);
            return;
        }

        titleText.Text = "Installing...";
        progressText.Text = "";
        // Put off by about a frame, so that the new title can be drawn before preloading starts.
        CallAfter(Time.Delta, Preload);
    }

    void Preload() => m_item.PreloadAssets(HandlePreloadFinished);

    void HandlePreloadFinished(bool success, string error)
    {
        transitionAnimator.Hide();
        SkiGameManager.Instance.PopupEnabled = false;
        OnDownloadFinished?.Invoke(success, error);
    }
}
