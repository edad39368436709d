using Engine.Scenes;
using Samples.AltPanels;
using Samples.Awareness;
using Samples.Gallery;
using Samples.Guards;
using Samples.Hud;
using Samples.Menus;
using Samples.Mission;
using Samples.People;
using Samples.Platform;
using Samples.Routes;
using Samples.Shooting;
using Samples.Windows;

namespace Samples;

/// <summary>
/// Every check scene: screens and levels set up to look at one part of the game or to time it,
/// not part of the game itself. They lean on the game's scenes, so register these after
/// <see cref="GameScenes.Register"/>.
/// </summary>
public static class CheckScenes
{
    public static void Register(SceneSet scenes)
    {
        // The renderer's check scene, for looking at and timing the drawing.
        RenderCheckScene.Register(scenes);
        // Every interface widget on one screen, for looking at the interface drawing.
        UIGalleryScene.Register(scenes);
        // The gallery's second page: the game's layout and decoration helpers.
        UIGalleryHelpersScene.Register(scenes);
        // A window manager opening a screen and stacking three popups.
        WindowCheckScene.Register(scenes);
        // The menus' navigator with its screens, back key, popups, dialog, tips and music.
        MenusCheckScene.Register(scenes);
        // The top bar over the booted menus, with a replayed grant of coins and an energy point spent.
        TopBarCheckScene.Register(scenes);
        // The menus' weapon viewer with a stats panel, a sample mission's demands and part buttons.
        WeaponViewerScene.Register(scenes);
        // The alternative interface over the booted game's profile: panels by name, a popup, back and the channel's tips.
        AltPanelCheckScene.Register(scenes);
        // A street of dressed people, two shot dead and one staggered.
        PeopleCheckScene.Register(scenes);
        // The publisher account over the simulated Android side: its id, a share, a refused nickname and the exit.
        AccountCheckScene.Register(scenes);
        // A street with one marked figure and the mission HUD over it in a busy moment.
        HudCheckScene.Register(scenes);
        // The first city's dusk street booted at the lowest and the highest stored quality level.
        Samples.Quality.QualityCityCheckScene.Register(scenes);
        // The people's street with walkers on routes walked once, paced back and forth and lapped.
        RoutesCheckScene.Register(scenes);
        // The title and hub screens for a player a few contracts in, to page, equip and buy.
        HubCheckScene.Register(scenes);
        // A rooftop over city blocks with the sniper rifle's aim, zoom and scope under the HUD.
        ShootingCheckScene.Register(scenes);
        // A check level set up for real: its briefing, then the HUD and objective once started.
        MissionCheckScene.Register(scenes);
        // The routes street with a courier who hears a miss and turns to the player, a guard a trigger makes wary, a jogger who ignores it all and a watching bystander.
        AwarenessCheckScene.Register(scenes);
        // A street where a shot's noise sets a rifleman on a bystander and a pistol guard on the player up on the roof.
        GuardsCheckScene.Register(scenes);
        // The crossbow and the launcher held up before a wall, fired and reloaded by keys.
        Samples.Weapons.WeaponCheckScene.Register(scenes);
        // The check level with a one-second time limit, for the lost screen.
        MissionLostCheckScene.Register(scenes);
        // The aim check's street with one target shot through the scope and the kill cam replaying the shot.
        Samples.KillCam.KillCamCheckScene.Register(scenes);
        // The routes street with a market crowd, passers-by on linked waypoints and a messenger, all scattered by a shot.
        Samples.Crowd.CrowdCheckScene.Register(scenes);
        // The shooting rooftop with a gas cylinder among a group and a barrel beside it, blasts, debris and the hold-breath focus.
        Samples.Blast.BlastCheckScene.Register(scenes);
        // The "PVP" board over the local rank service: its top hundred and the player's own line.
        Samples.Ranking.RankCheckScene.Register(scenes);
        // Two roads of traffic under lights, a goods train, a helicopter, a boat and a crashing car.
        Samples.WorldActors.WorldActorsCheckScene.Register(scenes);
        // The shooting street as a powerup tutorial level: the stopped game's dialogs, the spotter through a wall and precision's head markers.
        Samples.Powerups.PowerupCheckScene.Register(scenes);
        // The map for a player with an empty energy bar, refilled once its popup closes, and a demanding next contract.
        MapCheckScene.Register(scenes);
        // The kill cam check played as the first level from the booted game, on to the slot machine.
        MissionWinCheckScene.Register(scenes);
        // The ad module's pools by eCPM over the simulated ad networks, with the test video and test card.
        Samples.Ads.AdsCheckScene.Register(scenes);
        // The shooting level with a crane that starts with the mission and drops its crate, and a crate that breaks.
        Samples.Props.PropsCheckScene.Register(scenes);
        // The hub check's player with equipment switched on, dressed in part, to reach the character and dress it.
        EquipmentCheckScene.Register(scenes);
        // The alternative menus for a player a few contracts in: title, hub, map and the quit question.
        Samples.AltMenus.AltMenusCheckScene.Register(scenes);
        // A shooting range against the clock: the time left in the HUD and pop-up targets in three lanes.
        MissionRangeCheckScene.Register(scenes);
        // The same win from the fourth level, one point short of a new experience level: the win screen, the level-up and Next to the hub.
        MissionWinNextCheckScene.Register(scenes);
        // Each mission over its city, started and looked at, with and without the scope.
        Samples.Missions.MissionPlayCheckScene.Register(scenes);
        // A PVP match in the harbour arena at dusk, with a hit bot and an attacker marked.
        Samples.Pvp.PVPCheckScene.Register(scenes);
        // Each city in each light from each of its perches.
        Samples.Cities.CityPerchCheckScene.Register(scenes);
        // The first city's generated repeatable mission from the booted game: its drawn briefing, the photo hand and the HUD's photo.
        Samples.Generated.GeneratedMissionCheckScene.Register(scenes);
        // The special operations strip over the booted menus: a start scrolled to its card, and the way back from a win.
        Samples.SpecOps.SpecOpsCheckScene.Register(scenes);
        // The presentation components on a row of labelled stands: post effects, mirror, materials, lightmaps, animators.
        Samples.Effects.EffectsCheckScene.Register(scenes);
        // The menus for a player the skeet cup is open to, ten contracts in with a tier-two rifle.
        Samples.Modes.EventCheckScene.Register(scenes);
        // The hub and map for a player with coins for a rifle, some diamonds and no energy, to buy and refill.
        Samples.Store.StoreCheckScene.Register(scenes);
        Samples.Store.ShortfallCheckScene.Register(scenes);
        // The menus for a player whose Wanted card is down to its boss, fully investigated, nine contracts in.
        Samples.Modes.WantedCheckScene.Register(scenes);
        // The first city's daily mission from the map's daily pin: the loaner popup, and its offer after a quick win.
        Samples.Daily.DailyMissionCheckScene.Register(scenes);
        // A mission started with a rifle still to download, under the level-loading screen.
        Samples.Waits.LevelLoadingCheckScene.Register(scenes);
        // A new player's first three contracts through the title, hub, map and win screens, each won a moment into the scope.
        Samples.Menus.FirstContractsCheckScene.Register(scenes);
    }
}
