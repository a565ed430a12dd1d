/*
 * Shows one post in a reusable list row: UpdateView stores and draws the post, and a click hands
 * the one stored at that moment to OnClickPost.
 */
using System.Globalization;
using Quarnel.Engine.Objects;
using Quarnel.Engine.UI;
using Quarnel.Engine.UI.Widgets;
using Quarnel.Game.Core.Clock;
using Quarnel.Game.Core.Localisation;
using Quarnel.Game.Net.Packets;

namespace Quarnel.Game.UI.Progression.Posts;

/// <summary>One row of the post list: the post's title and text, the days left and its date; its button opens it.</summary>
public sealed class PostUIElement : Component
{
    private const double DayMs = 86_400_000;

    public Action<PostItem>? OnClickPost;
    public Text? title;
    public Text? desc;
    public Text? expire;
    public Text? date;
    public Button? buttonOpen;

    public PostItem? Post { get; private set; }

    protected override void Awake() => buttonOpen?.OnClick.AddListener(() =>
    {
        if (Post is { } post)
        {
            OnClickPost?.Invoke(post);
        }
    });

    public void UpdateView(PostItem post)
    {
        Post = post;
        PostTexts.Show(post, title, desc);
        // Whole days are rounded down: 36 hours left shows 1, half a day shows 0, and a post past
        // its date gives a negative number.
        var days = Math.Floor((post.expire_date - ServerClock.Now()) / DayMs);
        expire?.Value = Localization.Format("popup_post_expire", days.ToString("N0", CultureInfo.InvariantCulture));
        var created = post.createdAt ?? "";
        // Shorter strings are kept whole, because the slice would throw on them.
        date?.Value = created.Length > 10 ? created[..10] : created;
    }
}
