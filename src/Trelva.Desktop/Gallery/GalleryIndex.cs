/*
 * Builds the gallery's page as one string, which the caller writes to disk. Each shot becomes a
 * figure holding either its picture or, when Missing is set, a dashed box with the reason.
 * Pictures are linked by bare file name, so the page has to lie in the same folder as they do.
 */
using System.Net;
using System.Text;

namespace Trelva.Desktop.Gallery;

/// <summary>The gallery's index.html: every picture side by side with its caption, and what could not be shown.</summary>
public static class GalleryIndex
{
    public static string Html(IEnumerable<GalleryShot> shots)
    {
        var html = new StringBuilder("""
            <!doctype html>
            <html lang="en"><head><meta charset="utf-8"><title>Trelva gallery</title>
            <style>
              body { font-family: sans-serif; background: #1d2330; color: #eef; margin: 24px; }
              main { display: flex; flex-wrap: wrap; gap: 24px; }
              figure { margin: 0; width: 270px; }
              img { width: 270px; border-radius: 8px; box-shadow: 0 4px 16px #0008; }
              figcaption { margin-top: 8px; font-size: 14px; }
              .missing { width: 270px; height: 480px; display: flex; align-items: center; justify-content: center;
                         text-align: center; border: 2px dashed #889; border-radius: 8px; color: #aab; padding: 12px; box-sizing: border-box; }
            </style></head><body><h1>Trelva gallery</h1><main>

            """);
        foreach (GalleryShot shot in shots)
        {
            // Encoded once for both uses below: quotes become &quot;, so a caption cannot end the
            // alt attribute, and & or < shows as plain text.
            string caption = WebUtility.HtmlEncode(shot.Caption);
            html.Append("<figure>");
            html.Append(shot.Missing is null
                ? $"<img src=\"{WebUtility.HtmlEncode(shot.File)}\" alt=\"{caption}\">"
                : $"<div class=\"missing\">{WebUtility.HtmlEncode(shot.Missing)}</div>");
            html.Append($"<figcaption>{caption}</figcaption></figure>\n");
        }

        // Closes the tags the opening text left open, so an empty list still gives a whole page.
        html.Append("</main></body></html>\n");
        return html.ToString();
    }
}
