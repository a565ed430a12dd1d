using Quarnel.Engine.Objects;
using Quarnel.Engine.Routines;
using Quarnel.Engine.UI;
using Quarnel.Engine.UI.Widgets;
using Quarnel.Game.Core;
using Quarnel.Game.Core.Reachability;
using Quarnel.Game.Net;
using Quarnel.Game.Net.Api;
using Quarnel.Game.Net.Packets;
using Quarnel.Game.Net.Packets.Responses;
using Quarnel.Game.State;
using Quarnel.Game.UI.Common.Popups;
using Quarnel.Game.UI.Common.Widgets;
using Quarnel.Game.UI.Shop;
using Quarnel.Game.UI.Shop.Cells;

namespace Quarnel.Game.UI.Progression.Posts;

/// <summary>
/// The mail the server holds for the player: the list ("post/get"), one post opened with its rewards, and its
/// claim ("post/claim"), whose rewards are granted only from the server's 200 answer. While a request is in
/// flight the box is busy and nothing closes it; every request ends, by its answer or by the client's time-out.
/// </summary>
public sealed partial class PopupPostBox : Popup
{
    public const string ClaimSource = "post";

    // Four retries after a failed list, five requests in all.
    private const int ListRetries = 4;

    /// <summary>How long a request may stay unanswered: the transport's own time-out and a second more.</summary>
    public static readonly double ReplyTimeoutSeconds = HttpRequestTransport.DefaultTimeout.TotalSeconds + 1;

    public GameObject? loadingRoot;
    public GameObject? postsRoot;
    public GameObject? contentsRoot;
    public RectTransform? cellRoot;
    public GameObject? emptyRoot;
    public readonly List<PostUIElement> postElements = [];
    public Text? contentTitle;
    public Text? contentDesc;
    public Button? buttonClaim;
    public Button? buttonBack;
    public readonly List<CellItem> rewards = [];

    public PostItem? openedPost;
    public bool busy;
    public int failedFetches;

    private PostItem[] posts = [];
    private int ticket;
    private bool waitingClaim;
    private RoutineHandle watchdog;

    /// <summary>The posts of the last list the server sent.</summary>
    public IReadOnlyList<PostItem> Posts => posts;

    public override void Open()
    {
        openedPost = null;
        base.Open();
        postsRoot?.SetActive(false);
        contentsRoot?.SetActive(false);
        loadingRoot?.SetActive(true);
        if (!busy)
        {
            Fetch();
        }
    }

    protected override void Start()
    {
        base.Start();
        buttonClaim?.OnClick.AddListener(OnClickClaim);
        buttonBack?.OnClick.AddListener(ShowList);
        foreach (var row in postElements)
        {
            row.OnClickPost = OpenPost;
        }
    }

    public override void OnClickClose()
    {
        if (busy)
        {
            return;
        }
        openedPost = null;
        base.OnClickClose();
    }

    public override void Close()
    {
        // Closed from outside (a scene change): an answer still on its way only grants a claim the server made.
        if (busy)
        {
            SetBusy(false);
            ticket++;
        }
        base.Close();
    }

    public void Fetch()
    {
        if (busy)
        {
            return;
        }
        loadingRoot?.SetActive(true);
        var sent = Send(claim: false);
        PostListApi.Send(reply => OnPostsReceived(sent, reply));
    }

    private void OnPostsReceived(int sent, PostListResponse? reply)
    {
        if (sent != ticket || !busy)
        {
            return;
        }
        OnPostsReceived(reply);
    }

    public void OnPostsReceived(PostListResponse? reply)
    {
        SetBusy(false);
        if (reply is not { status_code: 200 })
        {
            if (failedFetches < ListRetries)
            {
                failedFetches++;
                Fetch();
                return;
            }
            failedFetches++;
            AlertUI.Show("failed_to_get_post");
            OnClickClose();
            return;
        }
        loadingRoot?.SetActive(false);
        ShowPosts(reply.data ?? []);
        failedFetches = 0;
    }

    public void ShowPosts(PostItem[] list)
    {
        posts = Array.FindAll(list, p => p is not null);
        var empty = posts.Length == 0;
        emptyRoot?.SetActive(empty);
        if (empty)
        {
            RedDot.SetValue("lobby/postbox/claim", false);
        }
        if (openedPost is not null)
        {
            OpenPost(openedPost);
            return;
        }
        contentsRoot?.SetActive(false);
        postsRoot?.SetActive(true);
        for (var j = 0; j < postElements.Count; j++)
        {
            var shown = j < posts.Length;
            postElements[j].GameObject.SetActive(shown);
            if (shown)
            {
                postElements[j].UpdateView(posts[j]);
            }
        }
    }

    public void OpenPost(PostItem post)
    {
        openedPost = post;
        postsRoot?.SetActive(false);
        emptyRoot?.SetActive(false);
        contentsRoot?.SetActive(true);
        PostTexts.Show(post, contentTitle, contentDesc);
        var items = post.BuildRewards();
        for (var i = 0; i < rewards.Count; i++)
        {
            var shown = i < items.Count;
            rewards[i].GameObject.SetActive(shown);
            if (shown)
            {
                rewards[i].SetItem(items[i]);
            }
        }
    }

    /// <summary>The back button: the list again.</summary>
    public void ShowList()
    {
        openedPost = null;
        ShowPosts(posts);
    }

    public void OnClickClaim()
    {
        if (!IRVManager.Instance.IsVerified)
        {
            AlertUI.Show("net_err");
            return;
        }
        if (openedPost is not null && !busy)
        {
            SendClaim();
        }
    }

    public void SendClaim()
    {
        var pid = openedPost!.pid;
        loadingRoot?.SetActive(true);
        var sent = Send(claim: true);
        PostClaimApi.Send(reply => OnClaimReply(sent, reply), pid);
    }

    private void OnClaimReply(int sent, PostClaimResponse? reply)
    {
        if (sent == ticket && busy)
        {
            OnClaimReply(reply);
        }
        else if (reply is { status_code: 200 })
        {
            // The box gave up waiting, but the server made the claim: its rewards are the player's.
            Grant(reply.data);
        }
    }

    public void OnClaimReply(PostClaimResponse? reply)
    {
        SetBusy(false);
        loadingRoot?.SetActive(false);
        if (reply is not { status_code: 200 })
        {
            AlertUI.Show("failed_to_claim_post");
            return;
        }
        openedPost = null;
        Fetch();
        Grant(reply.data);
    }

    private static void Grant(PostItem? post)
    {
        if (post is null)
        {
            GameLog.Warn("a claimed post came back without the post; nothing to grant");
            return;
        }
        foreach (var item in post.BuildRewards())
        {
            item.Grant(ClaimSource);
            if (!item.IsSpecialKey())
            {
                PopupRewards.AddReward(item);
            }
        }
        // A product the shop does not have grants nothing; what the post itself carried is still shown now.
        if (string.IsNullOrEmpty(post.restore_key) || (!CellShopItem.ProcessClaim(post.restore_key, true) && PopupRewards.Listed.Any()))
        {
            PopupRewards.SetKey("popup_reward_title_post");
            PopupRewards.OpenRewards();
        }
        UserDataManager.Instance.RequestSave();
    }

    // Starts waiting on a request: busy until its answer or the time-out, whichever comes first.
    private int Send(bool claim)
    {
        SetBusy(true);
        waitingClaim = claim;
        var sent = ++ticket;
        StopRoutine(watchdog);
        watchdog = StartRoutine(Watch(sent));
        return sent;
    }

    private IEnumerator<Wait> Watch(int sent)
    {
        yield return Wait.RealSeconds(ReplyTimeoutSeconds);
        if (sent != ticket || !busy)
        {
            yield break;
        }
        GameLog.Warn("the post box's request got no answer in time");
        ticket++;
        if (waitingClaim)
        {
            OnClaimReply(null);
        }
        else
        {
            OnPostsReceived(null);
        }
    }

    private void SetBusy(bool value)
    {
        busy = value;
        ignoreBackBlockClose = value;
        canCloseByEscape = !value;
        if (!value)
        {
            StopRoutine(watchdog);
        }
    }
}
