using System.Collections;
using System.Globalization;
using System.Numerics;
using StreetGrill.Engine.Scene;
using StreetGrill.Engine.Tweens;
using StreetGrill.Game.Core.Data;
using StreetGrill.Game.Core.Entry;

namespace StreetGrill.Game.Progression.Hud;

// The counters, the experience bar with the level-up, the task strip and the red dots.
public sealed partial class UIMain
{
    /// <summary>
    /// The counters follow the saved money and gold in <paramref name="delay"/> seconds (at once for 0). A change
    /// during a running follow starts another; the later one ends last, so the counters settle on the saved values.
    /// </summary>
    public void RefreshUIData(float delay)
    {
        var store = GameEntry.Data;
        double money = store.Money;
        int gold = store.Gold;
        if (delay <= 0f)
        {
            SetMoney(money);
            SetGold(gold);
            return;
        }
        var follow = new CounterFollow(this, CurMoney, money, CurGold, gold);
        Tweens.Float(0f, 1f, delay, static (o, t) => ((CounterFollow)o!).Step(t), follow).SetEase(Ease.Linear).SetOwner(GameObject);
    }

    private void SetMoney(double value)
    {
        CurMoney = value;
        ShowNumber(txtMoney, value);
    }

    private void SetGold(int value)
    {
        CurGold = value;
        ShowNumber(txtGold, value);
    }

    // A follow steps every frame, but the shown text changes far less often: a new string only when it does.
    private static void ShowNumber(Engine.UI.UIText label, double value)
    {
        Span<char> buffer = stackalloc char[Core.Util.Util.NumTextCapacity];
        var text = buffer[..Core.Util.Util.FormatNum(value, buffer)];
        if (!text.SequenceEqual(label.Text)) label.Text = new string(text);
    }

    private sealed class CounterFollow
    {
        private readonly UIMain _hud;
        private readonly double _moneyFrom, _moneyTo;
        private readonly int _goldFrom, _goldTo;

        public CounterFollow(UIMain hud, double moneyFrom, double moneyTo, int goldFrom, int goldTo)
        {
            _hud = hud;
            _moneyFrom = moneyFrom;
            _moneyTo = moneyTo;
            _goldFrom = goldFrom;
            _goldTo = goldTo;
        }

        public void Step(float t)
        {
            if (_hud.IsDestroyed) return;
            _hud.SetMoney(t >= 1f ? _moneyTo : _moneyFrom + (_moneyTo - _moneyFrom) * t);
            _hud.SetGold(t >= 1f ? _goldTo : (int)MathF.Round(_goldFrom + (_goldTo - _goldFrom) * t));
        }
    }

    /// <summary>
    /// Where a cumulative experience total stands: the first step whose running sum it has not reached, and the
    /// progress inside it; step -1 once every step is passed. A total equal to a running sum has passed that step.
    /// </summary>
    public static (int Step, int Progress) FindStep(IReadOnlyList<int> steps, int exp)
    {
        int sum = 0;
        for (int i = 0; i < steps.Count; i++)
        {
            sum += steps[i];
            if (exp < sum) return (i, exp - (sum - steps[i]));
        }
        return (-1, 0);
    }

    /// <summary>
    /// Shows the experience bar and finds a level-up: reaching step i from a level at or below it raises the level
    /// to i + 1 (several steps at once raise it once) and opens the level-up popup; passing the last step raises it
    /// to the top level.
    /// </summary>
    public void RefreshExp(float delay)
    {
        var store = GameEntry.Data;
        int exp = store.Exp;
        var (step, progress) = FindStep(_exp, exp);
        if (step >= 0)
        {
            int need = _exp[step];
            float fill = need > 0 ? (float)progress / need : 1f;
            Tweens.Kill(Progress);
            if (delay <= 0f) Progress.FillAmount = fill;
            else Progress.DoFillAmount(fill, delay).SetEase(Ease.Linear).SetOwner(GameObject);
            txtInfoProgress.Text = progress.ToString(CultureInfo.InvariantCulture) + "/" + need.ToString(CultureInfo.InvariantCulture);
            if (step >= store.Level)
            {
                store.Level = step + 1;
                GameEntry.UI.OpenUI(LevelUpPanel, Core.UI.PanelLevel.PopUI);
            }
        }
        if (_exp.Count > 0 && exp >= totalExp)
        {
            // Crossing the last step is a level-up too: to the top level, once.
            if (store.Level <= _exp.Count)
            {
                store.Level = _exp.Count + 1;
                GameEntry.UI.OpenUI(LevelUpPanel, Core.UI.PanelLevel.PopUI);
            }
            string last = _exp[^1].ToString(CultureInfo.InvariantCulture);
            txtInfoProgress.Text = last + "/" + last;
            Tweens.Kill(Progress);
            Progress.FillAmount = 1f;
        }
        WriteLevelTexts();
    }

    private void WriteLevelTexts()
    {
        int level = GameEntry.Data.Level;
        string levelText = level.ToString(CultureInfo.InvariantCulture);
        txtLevel.Text = levelText;
        var loc = GameEntry.Localization;
        txtInfoLevel.Text = loc.GetValue(LevelKey).Replace("XX", levelText, StringComparison.Ordinal);
        txtInfoGain.Text = loc.GetValue(IncomeKey).Replace("XX", (level * 50 - 50).ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal);
    }

    /// <summary>Fills the task strip from the current main task, or finds the next one; hides it when every task is claimed.</summary>
    public void ShowTaskTips()
    {
        if (_curTask != null && !_curTask.IsCompleted)
        {
            HudTasks.CheckTask(_curTask);
            SetUIData(_curTask);
            return;
        }
        HudTasks.UpdateTask(1);
        _curTask = HudTasks.FirstOpenTask();
        if (_curTask == null)
        {
            TaskStrip.GameObject.SetActive(false);
            return;
        }
        if (!TaskStrip.GameObject.ActiveSelf) TaskStrip.GameObject.SetActive(true);
        SetUIData(_curTask);
    }

    /// <summary>Fills the strip from one task (the search above picks which).</summary>
    internal void SetUIData(TaskData task)
    {
        var loc = GameEntry.Localization;
        var util = GameEntry.Util;
        TaskDes.Text = TaskStripText.Description(task, k => loc.GetValue(k), util.NumDispose);
        if (task.IconName != null) TaskIcon.SpriteName = task.IconName;
        bool ready = task.Ready2Complete;
        TaskInfo.SetIsOnWithoutNotify(ready);
        if (!ready)
        {
            txtTaskProgress.Text = TaskStripText.Progress(task, util.NumDispose);
            txtTaskProgress.GameObject.SetActive(true);
            TaskReward.GameObject.SetActive(false);
            TaskTips.GameObject.SetActive(false);
            TaskTips.Transform.LocalScale = Vector3.One;
            return;
        }
        txtTaskProgress.GameObject.SetActive(false);
        TaskReward.GameObject.SetActive(true);
        string reward = "+" + task.Exp.ToString(CultureInfo.InvariantCulture);
        txtTaskExp.Text = reward;
        txtTaskGold.Text = reward;
        TaskTips.GameObject.SetActive(true);
        _taskTipsRoutine ??= StartRoutine(PulseTaskTips());
    }

    private IEnumerator PulseTaskTips()
    {
        yield return new WaitForSeconds(TaskTipsDelay);
        if (!GameEntry.Guide.IsGuideClear("Guide01")) yield break;
        TaskTips.Transform.DoScale(1.4f, 0.75f).SetEase(Ease.InOutQuad).SetLoops(-1, LoopType.Yoyo).SetOwner(GameObject);
    }

    /// <summary>The talent button's red dot: enough points for a spin.</summary>
    public void ShowLvTips() => LvTips.GameObject.SetActive(GameEntry.Data.LvPoint > 4);

    /// <summary>The daily button's red dot: from level 3, while a daily task or the all-done chest can be claimed.</summary>
    public void ShowDailyTips()
    {
        bool show = GameEntry.Data.Level >= DailyMinLevel && HudTasks.AnyDailyReady();
        DailyTips.GameObject.SetActive(show);
    }
}
