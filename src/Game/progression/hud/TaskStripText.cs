using System.Globalization;
using System.Text;
using StreetGrill.Game.Core.Data;

namespace StreetGrill.Game.Progression.Hud;

/// <summary>
/// The words of the task strip. A task's description carries its figures ("完成10份外带订单"); the localisation table
/// holds it with the target count as "X" (and, for the staff and dish level tasks, the level as "Y"), so one row
/// serves every task of the same wording.
/// </summary>
public static class TaskStripText
{
    /// <summary>Task kinds whose description also names a level.</summary>
    public static bool HasLevel(int taskType) => taskType is 28 or 29;

    /// <summary>Task kind "collect money": its figures are shown shortened (2.5M).</summary>
    public const int CollectMoneyType = 7;

    /// <summary>
    /// The first occurrence of <paramref name="figure"/> becomes <paramref name="placeholder"/>; later ones stay
    /// digits. Empty pieces between two occurrences fall out together with their separator, as the table's keys were
    /// made that way.
    /// </summary>
    public static string ReplaceFirst(string des, string figure, string placeholder)
    {
        if (string.IsNullOrEmpty(figure)) return des;
        var pieces = des.Split(figure, StringSplitOptions.None);
        if (pieces.Length <= 1) return des;
        var key = new StringBuilder(pieces[0]).Append(placeholder);
        for (int i = 1; i < pieces.Length; i++)
        {
            if (pieces[i].Length == 0) continue;
            key.Append(pieces[i]);
            if (i < pieces.Length - 1) key.Append(figure);
        }
        return key.ToString();
    }

    /// <summary>The localisation key of a task's description.</summary>
    public static string Key(TaskData task)
    {
        string key = ReplaceFirst(task.Des ?? "", Text(task.NeedCount), "X");
        if (HasLevel(task.Type)) key = ReplaceFirst(key, Text(task.NeedLevel), "Y");
        return key;
    }

    /// <summary>The shown description: the localised row with its placeholders filled.</summary>
    public static string Description(TaskData task, Func<string, string> localize, Func<double, string> shorten)
    {
        string text = localize(Key(task));
        if (HasLevel(task.Type)) return text.Replace("X", Text(task.NeedCount), StringComparison.Ordinal).Replace("Y", Text(task.NeedLevel), StringComparison.Ordinal);
        if (task.Type == CollectMoneyType) return text.Replace("X", shorten(task.NeedCount), StringComparison.Ordinal);
        return text.Replace("X", Text(task.NeedCount), StringComparison.Ordinal);
    }

    /// <summary>"CurCount/NeedCount", shortened for the collect-money kind.</summary>
    public static string Progress(TaskData task, Func<double, string> shorten) =>
        task.Type == CollectMoneyType
            ? shorten(task.CurCount) + "/" + shorten(task.NeedCount)
            : Text(task.CurCount) + "/" + Text(task.NeedCount);

    private static string Text(int value) => value.ToString(CultureInfo.InvariantCulture);
}
