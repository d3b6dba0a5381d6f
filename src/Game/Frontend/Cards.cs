namespace Vornhald.Game;

/// <summary>One server in the browser.</summary>
public sealed class ServerCard : Component
{
    public required Label title, players, details, joinLabel;
    public required Button join;

    public void Refuse(string label) => (join.Interactable, joinLabel.Text) = (false, label);
}

/// <summary>One community map.</summary>
public sealed class CommunityMapCard : Component
{
    public required Picture thumbnail, progress;
    public required Label text, title, downloads, size;
    public required Button download;
    public required SceneObject onDevice;

    /// <summary>The bar's colour while all is well.</summary>
    public required Color progressColor;

    public void ShowProgress(float share) => (progress.Fill, progress.Color) = (share, progressColor);

    /// <summary>The bar fills, since a download can fail before there is any of it to turn red.</summary>
    public void ShowFailure() => (progress.Fill, progress.Color) = (1, Color.Red);

    public void ShowThumbnail(Texture picture)
    {
        thumbnail.Own(picture);
        thumbnail.Color = Color.White;
    }

    public void MarkOnDevice() => (download.Node.Active, onDevice.Active) = (false, true);
}
