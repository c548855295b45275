/*
 * Registers builders for the pooled money and effect objects under the names their users ask for.
 * Register checks each name before adding it, so it can run again, or after another set of looks,
 * without replacing anything. Each builder makes a bare object in the world it is given, dresses
 * it and adds the component that drives it.
 */
using System.Numerics;
using StreetGrill.Engine.Scene;
using StreetGrill.Engine.UI;
using StreetGrill.Game.Core.Pool;
using StreetGrill.Game.Restaurant.Looks;
using StreetGrill.Game.Restaurant.Money;

namespace StreetGrill.Game.Restaurant.Effects;

/// <summary>
/// The pooled templates of the money piles and the small effects: the coin and gold models, the money column,
/// the floating experience label and the hire effect. A template registered before (by a richer look) is kept.
/// </summary>
public static class WorldTemplates
{
    public static void Register(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        var t = world.Templates;
        // The builder takes its world as an argument and captures nothing, so the template is not
        // tied to the world passed to Register.
        if (!t.Has(MoneySpawner.MoneyModel)) t.Register(MoneySpawner.MoneyModel, static w => Model(w, MoneySpawner.MoneyModel, gold: false));
        if (!t.Has(MoneySpawner.GoldModel)) t.Register(MoneySpawner.GoldModel, static w => Model(w, MoneySpawner.GoldModel, gold: true));
        if (!t.Has(MoneySpawner.ColumnTemplate)) t.Register(MoneySpawner.ColumnTemplate, static w =>
        {
            var go = new GameObject(w, MoneySpawner.ColumnTemplate);
            go.AddComponent<MoneyColumn>();
            return go;
        });
        if (!t.Has(ExpAValue.PoolNameOf)) t.Register(ExpAValue.PoolNameOf, static w => ExpLabel(w));
        if (!t.Has(Anchors.EventTips.PoolNameOf)) t.Register(Anchors.EventTips.PoolNameOf, static w => Anchors.EventTips.Build(w));
        if (!t.Has(BuyStaffEffect.PoolNameOf)) t.Register(BuyStaffEffect.PoolNameOf, static w =>
        {
            var go = new GameObject(w, BuyStaffEffect.PoolNameOf);
            PropLooks.HireEffect(go);
            go.AddComponent<BuyStaffEffect>();
            return go;
        });
    }

    private static GameObject Model(World w, string name, bool gold)
    {
        var go = new GameObject(w, name);
        if (gold) PropLooks.GoldBar(go);
        else PropLooks.Coin(go);
        // Coins and gold bars have no behaviour of their own here, so a plain PoolObj makes them
        // poolable; ExpAValue and BuyStaffEffect already derive from it.
        go.AddComponent<PoolObj>();
        return go;
    }

    /// <summary>
    /// Builds the parts that ExpAValue.Init animates. Picture and text are children of the icon
    /// element, so moving, scaling or fading that one element carries both.
    /// </summary>
    private static GameObject ExpLabel(World w)
    {
        var go = new GameObject(w, ExpAValue.PoolNameOf);
        go.AddComponent<UIRect>().SizeDelta = new Vector2(160f, 60f);
        var label = go.AddComponent<ExpAValue>();
        var icon = UIFactory.Element(go.Transform, "icon", new Vector2(160f, 60f));
        // Init looks for this group on the icon; without it the label would rise but not fade.
        icon.GameObject.AddComponent<CanvasGroup>();
        UIFactory.Image(icon.Transform, "imgExp", new Vector2(48f, 48f), new Vector2(-50f, 0f), "icon_exp");
        // The "+0" is only a placeholder, since Init writes the real amount on each use.
        label.txtValue = UIFactory.Text(icon.Transform, "txtValue", "+0", 40f, new Vector2(110f, 56f), new Vector2(30f, 0f), color: UIFactory.Orange);
        label.icon = icon.Transform;
        return go;
    }
}
