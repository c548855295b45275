/*
 * Lists the placements a rewarded ad can be requested for. QornSDK passes type.ToString() to the
 * publisher layer and SDKManager reports it as AdsName, so renaming a member changes what both
 * send.
 */
namespace StreetGrill.Game.Core.Sdk;

/// <summary>Rewarded-ad placements; the value's name is the placement name passed on.</summary>
public enum AdsType
{
    JL_GoldTree01 = 0,
    JL_LevelUp01 = 1,
    JL_Neko01 = 2,
    JL_Neko02 = 3,
    JL_PickMoney01 = 4,
    JL_Vendor01 = 5,
    JL_addMoney = 6,
    JL_addGold = 7,
    JL_VIP = 8,
    JL_addMoney02 = 9,
    JL_addGold02 = 10,
    JL_dance = 11,
    JL_Gourmet = 12,
    JL_Pearl = 13,
    JL_SkipBBQGame = 14,
    JL_ReplayBBQGame = 15,
    JL_BBQDoubleGet = 16,
    JL_Slot = 17,
    JL_BBQEvent = 18,
    JL_Varno = 19,
    JL_TaskDouble = 20,
    JL_SaveCard = 21,
    JL_Delivery = 22,
    JL_Daily = 23,
    JL_Dance2 = 24,
    JL_FreeMoney = 25,
    JL_FreeGold = 26,
}
