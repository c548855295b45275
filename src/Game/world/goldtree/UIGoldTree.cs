/*
 * Runs the harvest panel from opening to payment. OnOpen copies the gold out of the panel data and
 * shows only the advertisement button at first; the plain collect button follows after GetDelay.
 * Both ways end in Close: a rewarded advertisement multiplies GoldCount first, a plain collect
 * leaves it as it is. IsPaid makes the payment happen once per opening, while m_HandleAble blocks
 * further taps once a choice is made.
 */
using System.Globalization;
using System.Numerics;
using StreetGrill.Engine.UI;
using StreetGrill.Game.Core.Entry;
using StreetGrill.Game.Core.Panels;
using StreetGrill.Game.Core.Sdk;
using StreetGrill.Game.Core.UI;
using StreetGrill.Game.Core.Util;

namespace StreetGrill.Game.Restaurant.GoldTree;

/// <summary>
/// The harvest panel: shows the gathered gold and pays it, or several times it after a rewarded advertisement. The
/// gold is stored as the panel closes, before the fly-in, so leaving the game during the fly-in loses nothing.
/// </summary>
public sealed class UIGoldTree : UIAdRewardBase<UIGoldTreeData>
{
    public const string ValueKey = "累积获得X金砖";
    public const string MaxKey = "（最大上限50）";
    public const string AdsKey = "多倍领取";
    public const string GetKey = "领取";
    public const float GetDelay = 2f;

    public int GoldCount;
    public int multiple = 3;
    public UIText txtValue = null!;
    public UIText txtMax = null!;
    public UIText txtAds = null!;

    /// <summary>The harvest has been paid (the panel is closing).</summary>
    public bool IsPaid { get; private set; }

    protected override AdsType Placement => AdsType.JL_GoldTree01;

    protected override void Build()
    {
        BuildFrame(new Vector2(760f, 680f));
        StartupLook.Text(Bg.Transform, "Title", "摇钱树", 56f, new Vector2(660f, 90f), new Vector2(0f, 250f), UIFactory.Ink).Bold = true;
        UIFactory.Image(Bg.Transform, "icon", new Vector2(170f, 170f), new Vector2(0f, 110f), "icon_gold").PreserveAspect = true;
        txtValue = UIFactory.Text(Bg.Transform, "txtValue", "", 40f, new Vector2(660f, 80f), new Vector2(0f, -10f), TextAlignment.MiddleCenter, UIFactory.Ink);
        txtValue.RichText = true;
        txtMax = UIFactory.Text(Bg.Transform, "txtMax", "", 30f, new Vector2(660f, 50f), new Vector2(0f, -70f), TextAlignment.MiddleCenter, UIFactory.Ink);
        btnAds = StartupLook.Button(Bg.Transform, "btnAds", AdsKey, new Vector2(420f, 120f), new Vector2(0f, -170f), "btn_green");
        txtAds = btnAds.GameObject.GetComponentInChildren<UIText>()!;
        UIFactory.Image(btnAds.Transform, "icon", new Vector2(64f, 64f), new Vector2(-160f, 0f), "icon_ad").RaycastTarget = false;
        btnGet = StartupLook.Button(Bg.Transform, "btnGet", GetKey, new Vector2(240f, 80f), new Vector2(0f, -280f), "btn_grey", 34f);
    }

    protected override void OnInit(UIPanelData? data)
    {
        GameEntry.SDK?.SendEvent(SDKPostEventID.moneytree_harvest);
        GameEntry.SDK?.OnAdsPageShow(AdsType.JL_GoldTree01);
    }

    protected override void OnOpen(UIPanelData? data)
    {
        // Clears the mark of an earlier opening; left true, Close would return at once and this
        // harvest would not be paid.
        IsPaid = false;
        GoldCount = Data.GoldCount;
        GameEntry.Util.DoScaleWithMask(Mask, Bg.Transform, 0.7f);
        WriteValue();
        txtMax.Text = Localized(MaxKey);
        // Only a translated text holding "XX" shows the factor; the fallback key has no such mark
        // and appears unchanged.
        txtAds.Text = Localized(AdsKey).Replace("XX", multiple.ToString(CultureInfo.InvariantCulture));
        ListenToButtons();
        btnGet.GameObject.SetActive(false);
        Delay(GetDelay, ShowGet);
    }

    private void ShowGet()
    {
        // The delay may run out after the panel has closed or paid, so both are checked before the
        // button appears.
        if (IsOpen && !IsPaid) btnGet.GameObject.SetActive(true);
    }

    private static string Localized(string key) => GameEntry.Localization?.GetValue(key) ?? key;

    /// <summary>
    /// Puts the number in place of "X" inside a size tag, which needs RichText on txtValue. With
    /// the fallback key, 12 gold gives "累积获得&lt;size=50&gt;12&lt;/size&gt;金砖".
    /// </summary>
    private void WriteValue() =>
        txtValue.Text = Localized(ValueKey).Replace("X", "<size=50>" + GoldCount.ToString(CultureInfo.InvariantCulture) + "</size>");

    protected override void OnAdResult(bool rewarded)
    {
        if (!rewarded)
        {
            // Without a reward the panel takes input again, so the player can still collect the
            // plain amount.
            m_HandleAble = true;
            return;
        }
        // A factor below 1 counts as 1, so it can't wipe out the harvest; with the default 3, 20
        // gold becomes 60.
        GoldCount *= Math.Max(1, multiple);
        WriteValue();
        Delay(1f, Close);
    }

    public override void OnGetClick()
    {
        if (!m_HandleAble) return;
        m_HandleAble = false;
        Close();
    }

    private void Close()
    {
        if (IsPaid) return;
        IsPaid = true;
        int gold = GoldCount;
        // Paid and the tree's date reset now; the fly-in only shows it.
        var tree = MoneyTree.Instance;
        // The tree is told even when the gold is 0, whereas the fallback without a tree adds only
        // a positive amount.
        if (tree != null) tree.Harvest(gold);
        else if (gold > 0) GameEntry.Data.AddGold(gold, false);
        HideAndFly(RewardAnimType.Gold);
    }
}
