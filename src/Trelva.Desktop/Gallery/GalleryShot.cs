namespace Trelva.Desktop.Gallery;

/// <summary>One picture of the gallery: its file, what it shows, and why it is missing when it could not be taken.</summary>
public sealed record GalleryShot(string File, string Caption, string? Missing = null);
