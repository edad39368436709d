using Engine.Hosting;
using Samples;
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

namespace Desktop;

/// <summary>The scenes the desktop build can start in.</summary>
internal static class BootScenes
{
    public static void Register(EngineHost host)
    {
        GameScenes.Register(host);
        // The cities' base scenes in their four lights, built from their layouts.
        CityGenerator.Register(host.Scenes);
        // The PVP arenas, each built by the same generator with the match laid over it.
        PVPArenaScenes.Register(host.Scenes);
        // The renderer's check scene, for looking at and timing the drawing (not part of the game).
        RenderCheckScene.Register(host.Scenes);
        // Every interface widget on one screen, for looking at the interface drawing (not part of the game).
        UIGalleryScene.Register(host.Scenes);
        // The gallery's second page: the game's layout and decoration helpers (not part of the game).
        UIGalleryHelpersScene.Register(host.Scenes);
        // A window manager opening a screen and stacking three popups (not part of the game).
        WindowCheckScene.Register(host.Scenes);
        // The menus' navigator with its screens, back key, popups, dialog, tips and music (not part of the game).
        MenusCheckScene.Register(host.Scenes);
        // The top bar over the booted menus, with a replayed grant of coins and an energy point spent (not part of the game).
        TopBarCheckScene.Register(host.Scenes);
        // The menus' weapon viewer with a stats panel, a sample mission's demands and part buttons (not part of the game).
        WeaponViewerScene.Register(host.Scenes);
        // The alternative interface over the booted game's profile: panels by name, a popup, back and the channel's tips (not part of the game).
        AltPanelCheckScene.Register(host.Scenes);
        // A street of dressed people, two shot dead and one staggered (not part of the game).
        PeopleCheckScene.Register(host.Scenes);
        // The publisher account over the simulated Android side: its id, a share, a refused nickname and the exit (not part of the game).
        AccountCheckScene.Register(host.Scenes);
        // A street with one marked figure and the mission HUD over it in a busy moment (not part of the game).
        HudCheckScene.Register(host.Scenes);
        // The first city's dusk street booted at the lowest and the highest stored quality level (not part of the game).
        Samples.Quality.QualityCityCheckScene.Register(host.Scenes);
        // The people's street with walkers on routes walked once, paced back and forth and lapped (not part of the game).
        RoutesCheckScene.Register(host.Scenes);
        // The title and hub screens for a player a few contracts in, to page, equip and buy (not part of the game).
        HubCheckScene.Register(host.Scenes);
        // A rooftop over city blocks with the sniper rifle's aim, zoom and scope under the HUD (not part of the game).
        ShootingCheckScene.Register(host.Scenes);
        // A check level set up for real: its briefing, then the HUD and objective once started (not part of the game).
        MissionCheckScene.Register(host.Scenes);
        // The routes street with a courier who hears a miss and turns to the player, a guard a trigger makes wary, a jogger who ignores it all and a watching bystander (not part of the game).
        AwarenessCheckScene.Register(host.Scenes);
        // A street where a shot's noise sets a rifleman on a bystander and a pistol guard on the player up on the roof (not part of the game).
        GuardsCheckScene.Register(host.Scenes);
        // The crossbow and the launcher held up before a wall, fired and reloaded by keys (not part of the game).
        Samples.Weapons.WeaponCheckScene.Register(host.Scenes);
        // The check level with a one-second time limit, for the lost screen (not part of the game).
        MissionLostCheckScene.Register(host.Scenes);
        // The aim check's street with one target shot through the scope and the kill cam replaying the shot (not part of the game).
        Samples.KillCam.KillCamCheckScene.Register(host.Scenes);
        // The routes street with a market crowd, passers-by on linked waypoints and a messenger, all scattered by a shot (not part of the game).
        Samples.Crowd.CrowdCheckScene.Register(host.Scenes);
        // The shooting rooftop with a gas cylinder among a group and a barrel beside it, blasts, debris and the hold-breath focus (not part of the game).
        Samples.Blast.BlastCheckScene.Register(host.Scenes);
        // The "PVP" board over the local rank service: its top hundred and the player's own line (not part of the game).
        Samples.Ranking.RankCheckScene.Register(host.Scenes);
        // Two roads of traffic under lights, a goods train, a helicopter, a boat and a crashing car (not part of the game).
        Samples.WorldActors.WorldActorsCheckScene.Register(host.Scenes);
        // The shooting street as a powerup tutorial level: the stopped game's dialogs, the spotter through a wall and precision's head markers (not part of the game).
        Samples.Powerups.PowerupCheckScene.Register(host.Scenes);
        // The map for a player with an empty energy bar, refilled once its popup closes, and a demanding next contract (not part of the game).
        MapCheckScene.Register(host.Scenes);
        // The kill cam check played as the first level from the booted game, on to the slot machine (not part of the game).
        MissionWinCheckScene.Register(host.Scenes);
        // The ad module's pools by eCPM over the simulated ad networks, with the test video and test card (not part of the game).
        Samples.Ads.AdsCheckScene.Register(host.Scenes);
        // The shooting level with a crane that starts with the mission and drops its crate, and a crate that breaks (not part of the game).
        Samples.Props.PropsCheckScene.Register(host.Scenes);
        // The hub check's player with equipment switched on, dressed in part, to reach the character and dress it (not part of the game).
        EquipmentCheckScene.Register(host.Scenes);
        // The alternative menus for a player a few contracts in: title, hub, map and the quit question (not part of the game).
        Samples.AltMenus.AltMenusCheckScene.Register(host.Scenes);
        // A shooting range against the clock: the time left in the HUD and pop-up targets in three lanes (not part of the game).
        MissionRangeCheckScene.Register(host.Scenes);
        // The same win from the fourth level, one point short of a new experience level: the win screen, the level-up and Next to the hub (not part of the game).
        MissionWinNextCheckScene.Register(host.Scenes);
        // Every mission scene the level records name, each built from its layout over the loaded city.
        MissionLayoutScenes.Register(host.Scenes);
        // Each mission over its city, started and looked at, with and without the scope (not part of the game).
        Samples.Missions.MissionPlayCheckScene.Register(host.Scenes);
        // A PVP match in the harbour arena at dusk, with a hit bot and an attacker marked (not part of the game).
        Samples.Pvp.PVPCheckScene.Register(host.Scenes);
        // Each city in each light from each of its perches (not part of the game).
        Samples.Cities.CityPerchCheckScene.Register(host.Scenes);
        // The first city's generated repeatable mission from the booted game: its drawn briefing, the photo hand and the HUD's photo (not part of the game).
        Samples.Generated.GeneratedMissionCheckScene.Register(host.Scenes);
        // The special operations strip over the booted menus: a start scrolled to its card, and the way back from a win (not part of the game).
        Samples.SpecOps.SpecOpsCheckScene.Register(host.Scenes);
        // The presentation components on a row of labelled stands: post effects, mirror, materials, lightmaps, animators (not part of the game).
        Samples.Effects.EffectsCheckScene.Register(host.Scenes);
        // The menus for a player the skeet cup is open to, ten contracts in with a tier-two rifle (not part of the game).
        Samples.Modes.EventCheckScene.Register(host.Scenes);
        // The hub and map for a player with coins for a rifle, some diamonds and no energy, to buy and refill (not part of the game).
        Samples.Store.StoreCheckScene.Register(host.Scenes);
        Samples.Store.ShortfallCheckScene.Register(host.Scenes);
        // The menus for a player whose Wanted card is down to its boss, fully investigated, nine contracts in (not part of the game).
        Samples.Modes.WantedCheckScene.Register(host.Scenes);
        // The first city's daily mission from the map's daily pin: the loaner popup, and its offer after a quick win (not part of the game).
        Samples.Daily.DailyMissionCheckScene.Register(host.Scenes);
        // A mission started with a rifle still to download, under the level-loading screen (not part of the game).
        Samples.Waits.LevelLoadingCheckScene.Register(host.Scenes);
        // A new player's first three contracts through the title, hub, map and win screens, each won a moment into the scope (not part of the game).
        Samples.Menus.FirstContractsCheckScene.Register(host.Scenes);
    }
}
