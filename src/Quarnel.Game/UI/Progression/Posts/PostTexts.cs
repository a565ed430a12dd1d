using Quarnel.Engine.UI;
using Quarnel.Game.Core.Localisation;
using Quarnel.Game.Net.Packets;

namespace Quarnel.Game.UI.Progression.Posts;

/// <summary>The title and body of a post, in the list and in the opened view alike.</summary>
public static class PostTexts
{
    public static (string Title, string Body, bool Localized) Of(PostItem post)
    {
        if (!string.IsNullOrEmpty(post.restore_key))
        {
            var product = Localization.Get("post_" + post.restore_key);
            return (Localization.Format("post_restore_title", product), Localization.Format("post_restore_desc", product), true);
        }
        return post.is_localized
            ? (Localization.Get(post.title ?? ""), Localization.Get(post.content ?? ""), true)
            : (post.title ?? "", post.content ?? "", false);
    }

    /// <summary>Writes the texts; the server's own wording is shown as it stands, its markup not read as tags.</summary>
    public static void Show(PostItem post, Text? title, Text? body)
    {
        var (t, b, localized) = Of(post);
        if (title is not null)
        {
            title.RichText = localized;
            title.Value = t;
        }
        if (body is not null)
        {
            body.RichText = localized;
            body.Value = b;
        }
    }
}
