namespace Gearhold.Content;

/// <summary>The booster bar, the booster upgrade panel and the city hall panel, with their behaviours on "ScriptObject".</summary>
public static class BoosterContent
{
    /// <summary>Seconds each booster takes to recharge, at a level's start and after each use.</summary>
    public const float FogRecharge = 20f;
    public const float FlashRecharge = 25f;
    public const float FrozenRecharge = 30f;
    public const float PointRecharge = 35f;

    public static void Build(SceneRefs scene)
    {
        var script = scene.ScriptObject;
        var bar = script.AddComponent<Booster>();
        bar.timeBoosterFog = FogRecharge;
        bar.timeBoosterFlash = FlashRecharge;
        bar.timeBoosterFrozen = FrozenRecharge;
        bar.timeBoosterPoint = PointRecharge;
        bar.fogParticle = BoosterTemplates.Fog;
        bar.flashParticle = BoosterTemplates.Lightning;
        bar.frozenObject = BoosterTemplates.Ice;
        bar.pointObject = BoosterTemplates.Point;
        BoosterBarContent.Build(scene, bar);

        var shop = script.AddComponent<UpgradeBoosters>();
        BoosterShopContent.Build(scene, shop, script.RequireComponent<RayCastCanvas>().Map);

        var cityHall = script.RequireComponent<GrayPanel>();
        cityHall.CastleObject = scene.Castle!.RequireComponent<Castle>();
        CityHallContent.Build(scene, cityHall);

        var aircraft = scene.Aircraft!;
        script.RequireComponent<ScreenTouch>().flyObject = aircraft;
        script.RequireComponent<RayCastCanvas>().flyStart = aircraft.RequireComponent<FlyObject>();
    }
}
