using System.Numerics;
using StreetGrill.Game.Core.Data;
using StreetGrill.Game.Core.Entry;
using StreetGrill.Game.Core.UI;
using StreetGrill.Game.Core.Util;
using StreetGrill.Game.Progression.Hud;

namespace StreetGrill.Game.Tests.Progression.Play;

/// <summary>
/// Claiming the strip's task as a player does: a tap on the strip opens the task's detail popup by name, and its
/// Get button pays the task's experience in experience and in gold, claims it and flies the icons to the HUD. The
/// popup's own panel is not in this build, so its Get is done here with the calls the panel makes.
/// </summary>
internal static class StripClaim
{
    /// <summary>Claims the task in the strip; the popup that opened, for the caller's checks.</summary>
    public static UIBase Claim(UIMain hud)
    {
        var task = hud.CurTask ?? throw new InvalidOperationException("The strip shows no task.");
        hud.btnTaskInfo.Click();
        var popup = GameEntry.UI.GetUI(UIMain.TaskInfoPanel)
            ?? throw new InvalidOperationException("A tap on the strip opened no " + UIMain.TaskInfoPanel + ".");
        Get(task);
        GameEntry.UI.CloseUI(popup);
        return popup;
    }

    private static void Get(TaskData task)
    {
        if (!GameEntry.Task.PayAndComplete(task, task.Exp, task.Exp))
            throw new InvalidOperationException(task.ID + " was shown ready but the claim was refused.");
        var util = GameEntry.Util;
        util.DoRewardAnim(RewardAnimType.Gold, Vector3.Zero, null, Util.MaxRewardIcons);
        util.DoRewardAnim(RewardAnimType.Exp, Vector3.Zero, null, Math.Min(task.Exp, Util.MaxRewardIcons));
    }
}
