/*
 * Gives code a compiler-checked name for each text it shows, so that a mistyped term name fails to
 * build instead of turning up blank on screen. The nested static classes are the categories, and
 * each property calls Translate, which this using directive brings in, with a key made of its
 * class name, a slash and its own name. Translate fetches the TermTable of the current Language
 * and returns the stored text, or an empty string. Nothing is kept here: the language choice lives
 * in Localization. Categories and terms stand in alphabetical order, ignoring case.
 */
using static Quorlane.Brackmoor.UI.Localization;

namespace Quorlane.Brackmoor.UI;

/// <summary>Every term that code can name, by category. Each read looks the term up again, in the current language.</summary>
public static class LocalizedTerms
{
    /// <summary>
    /// To add a term, declare the property here and put the same key in the table of each language.
    /// The compiler checks the property name but not the string, so a key that differs from the
    /// table by one letter still builds and reads as empty text.
    /// </summary>
    public static class Alert
    {
        /// <summary>
        /// With Language at "ru" the table path is "Localization/ru", so this read loads that table
        /// and looks up "Alert/BombArea". Once Language is set to "en" the path is
        /// "Localization/en", and the next read takes its text from there.
        /// </summary>
        public static string BombArea => Translate("Alert/BombArea");
        public static string BombHasBeenPlanted => Translate("Alert/BombHasBeenPlanted");
        /// <summary>
        /// Takes no argument, so the text comes back just as the table holds it. A caller that
        /// wants to show what was dropped must join or format that in itself, and the same goes for
        /// YouTake.
        /// </summary>
        public static string YouDropped => Translate("Alert/YouDropped");
        public static string YouTake => Translate("Alert/YouTake");
    }

    /// <summary>
    /// Holds texts shown during this mode; the mode's own name and description are
    /// GameMode.ArmsRace and GameMode.ArmsRaceDescription. Without a qualifier, ArmsRace means this
    /// class here but the string property inside GameMode.
    /// </summary>
    public static class ArmsRace
    {
        /// <summary>
        /// Nothing here knows who the local player is. The caller must compare players first, then
        /// read this term for someone else or YouReachedLastWeapon for the player at the screen.
        /// </summary>
        public static string SomeoneReachedLastWeapon => Translate("ArmsRace/SomeoneReachedLastWeapon");
        public static string YouKilledLeader => Translate("ArmsRace/YouKilledLeader");
        public static string YouReachedLastWeapon => Translate("ArmsRace/YouReachedLastWeapon");
    }

    /// <summary>
    /// Labels only: the volumes themselves are not read or stored here. A settings screen that
    /// stays open while the language changes must read these again, because a string already handed
    /// to a control does not change with Language.
    /// </summary>
    public static class AudioSettings
    {
        public static string GameMusicVolume => Translate("AudioSettings/GameMusicVolume");
        public static string MenuMusicVolume => Translate("AudioSettings/MenuMusicVolume");
        public static string MusicOfPlantedBomb => Translate("AudioSettings/MusicOfPlantedBomb");
        /// <summary>
        /// Several categories have a Title, and the category part of the key keeps them apart: this
        /// one looks up "AudioSettings/Title", while the video screen looks up
        /// "VideoSettings/Title". Moving a property to another class therefore calls for a new key
        /// and a new table entry to keep the pattern.
        /// </summary>
        public static string Title => Translate("AudioSettings/Title");
        public static string VoiceChat => Translate("AudioSettings/VoiceChat");
        public static string VoiceVolume => Translate("AudioSettings/VoiceVolume");
        public static string Volume => Translate("AudioSettings/Volume");
    }

    /// <summary>
    /// These can be read before any code has chosen a language. Localization starts at
    /// DefaultLanguage, so such a read goes to "Localization/ru" and does not fail for want of a
    /// setting.
    /// </summary>
    public static class Auth
    {
        /// <summary>
        /// If Assets.Load returns null for the table, the null-conditional chain in Translate
        /// yields an empty string. A sign-in screen then shows a blank label rather than throwing,
        /// so a blank here can mean a missing table as well as a missing term.
        /// </summary>
        public static string Connecting => Translate("Auth/Connecting");
        public static string ConnectionError => Translate("Auth/ConnectionError");
        public static string GameCenterAlreadyInitialized => Translate("Auth/GameCenterAlreadyInitialized");
        public static string GameCenterCanceled => Translate("Auth/GameCenterCanceled");
        public static string GooglePlayerServerError => Translate("Auth/GooglePlayerServerError");
        public static string SignInCanceled => Translate("Auth/SignInCanceled");
        /// <summary>
        /// The property name and the key share this exact wording. Renaming the property alone is
        /// harmless to the lookup, since the key is a separate string; changing the key means
        /// changing it in each language's table too.
        /// </summary>
        public static string YouAccountIsBanned => Translate("Auth/YouAccountIsBanned");
    }

    /// <summary>
    /// The wording of one picker, kept apart from Common so that a translator can change it without
    /// touching other screens. ChangeAvatar and SelectAvatar are separate entries, and neither
    /// stands in for the other when one is missing.
    /// </summary>
    public static class AvatarSelectView
    {
        public static string ChangeAvatar => Translate("AvatarSelectView/ChangeAvatar");
        public static string ChooseFromLibrary => Translate("AvatarSelectView/ChooseFromLibrary");
        public static string LoadFromGallery => Translate("AvatarSelectView/LoadFromGallery");
        public static string SelectAvatar => Translate("AvatarSelectView/SelectAvatar");
    }

    /// <summary>
    /// Three outcomes seen from different sides: the player took the flag, the player's team lost
    /// its flag, or teammates took one. The caller has to work out which applies, as no player or
    /// team is passed in.
    /// </summary>
    public static class CaptureTheFlag
    {
        public static string YouHaveCapturedTheFlag => Translate("CaptureTheFlag/YouHaveCapturedTheFlag");
        public static string YourFlagHaveBeenCaptured => Translate("CaptureTheFlag/YourFlagHaveBeenCaptured");
        public static string YourTeammatesHaveCapturedTheFlag => Translate("CaptureTheFlag/YourTeammatesHaveCapturedTheFlag");
    }

    /// <summary>
    /// A single-term category still gets its own class, so that the key keeps its two-part form,
    /// "Clan/UnderConstruction", and further terms can be added without moving this one.
    /// </summary>
    public static class Clan
    {
        public static string UnderConstruction => Translate("Clan/UnderConstruction");
    }

    /// <summary>
    /// Words shared between screens, so a change to one entry shows wherever that property is read.
    /// When a single screen needs different wording, give it a term in its own category instead of
    /// altering the entry here.
    /// </summary>
    public static class Common
    {
        public static string Accept => Translate("Common/Accept");
        public static string Apply => Translate("Common/Apply");
        public static string Attention => Translate("Common/Attention");
        public static string Back => Translate("Common/Back");
        public static string Button => Translate("Common/Button");
        public static string Buy => Translate("Common/Buy");
        public static string Cancel => Translate("Common/Cancel");
        public static string Close => Translate("Common/Close");
        public static string Confirmation => Translate("Common/Confirmation");
        public static string Cost => Translate("Common/Cost");
        public static string DoubleTap => Translate("Common/DoubleTap");
        public static string Download => Translate("Common/Download");
        /// <summary>
        /// Whole sentences are stored as one entry rather than built from words such as Apply,
        /// because word order and endings differ between languages and joined pieces would not
        /// translate.
        /// </summary>
        public static string DoYouWantApplyChanges => Translate("Common/DoYouWantApplyChanges");
        public static string Error => Translate("Common/Error");
        public static string Find => Translate("Common/Find");
        public static string GetIt => Translate("Common/GetIt");
        /// <summary>
        /// Lobby.IncompatibleVersion has the same last part but another key, so the two texts are
        /// translated apart. Editing "Common/IncompatibleVersion" leaves the lobby message as it
        /// was.
        /// </summary>
        public static string IncompatibleVersion => Translate("Common/IncompatibleVersion");
        public static string ListIsEmpty => Translate("Common/ListIsEmpty");
        public static string Loading => Translate("Common/Loading");
        public static string Name => Translate("Common/Name");
        public static string No => Translate("Common/No");
        public static string NotSelected => Translate("Common/NotSelected");
        /// <summary>
        /// A property and not a constant, so it cannot serve as a case label, an attribute argument
        /// or a default parameter value. Keeping it in a static readonly field would compile, but
        /// would freeze the text in the language current when that field was set.
        /// </summary>
        public static string Ok => Translate("Common/Ok");
        public static string Play => Translate("Common/Play");
        public static string PleaseWait => Translate("Common/PleaseWait");
        public static string Reject => Translate("Common/Reject");
        /// <summary>
        /// Dialogs.RequestFailed is a separate entry with its own key. Choose by where the text
        /// appears, and update both entries if the two messages are meant to read alike.
        /// </summary>
        public static string RequestFailed => Translate("Common/RequestFailed");
        public static string Retry => Translate("Common/Retry");
        public static string SavingChanges => Translate("Common/SavingChanges");
        public static string Select => Translate("Common/Select");
        public static string Selected => Translate("Common/Selected");
        public static string ServerConnectionFailed => Translate("Common/ServerConnectionFailed");
        public static string Success => Translate("Common/Success");
        public static string WriteMessage => Translate("Common/WriteMessage");
        public static string Yes => Translate("Common/Yes");
        public static string You => Translate("Common/You");
    }

    /// <summary>
    /// Mixes setting names with the names of the choices they offer, such as the JoystickType and
    /// ShootingMode terms. No list here ties a choice to its setting, so the screen has to supply
    /// both the grouping and the order.
    /// </summary>
    public static class ControlSettings
    {
        public static string Acceleration => Translate("ControlSettings/Acceleration");
        public static string ButtonsPosition => Translate("ControlSettings/ButtonsPosition");
        public static string Crosshair => Translate("ControlSettings/Crosshair");
        public static string Customize => Translate("ControlSettings/Customize");
        public static string FireButtonLabel => Translate("ControlSettings/FireButtonLabel");
        /// <summary>
        /// The three joystick choices stand in alphabetical order: Fixed, Floating, FreeTouch. A
        /// selector that works by index needs its own explicit mapping, since adding a term here
        /// could shift any order taken from the declarations.
        /// </summary>
        public static string JoystickTypeFixed => Translate("ControlSettings/JoystickTypeFixed");
        public static string JoystickTypeFloating => Translate("ControlSettings/JoystickTypeFloating");
        public static string JoystickTypeFreeTouch => Translate("ControlSettings/JoystickTypeFreeTouch");
        /// <summary>
        /// This spelling, with no k before Type, is part of the key, and the table entry has to
        /// match it. A search for "JoystickType" finds the three choices above but not this label.
        /// </summary>
        public static string JoysticType => Translate("ControlSettings/JoysticType");
        /// <summary>
        /// The key ends in "Lable", and it is that string that the table is asked for. Change the
        /// literal and the table entries together, or the label goes blank.
        /// </summary>
        public static string JumpTypeLable => Translate("ControlSettings/JumpTypeLable");
        public static string ScopeSensitivity => Translate("ControlSettings/ScopeSensitivity");
        public static string Sensitivity => Translate("ControlSettings/Sensitivity");
        public static string ShootingModeButton => Translate("ControlSettings/ShootingModeButton");
        public static string ShootingModeButtonAndZone => Translate("ControlSettings/ShootingModeButtonAndZone");
        public static string ShootingModeZone => Translate("ControlSettings/ShootingModeZone");
        public static string Title => Translate("ControlSettings/Title");
    }

    /// <summary>
    /// Terms for one editor screen. The Line terms name separate measures, so each needs its own
    /// entry; a table that has "CrosshairSettings/Line" but not "CrosshairSettings/LineLength"
    /// gives an empty string for the latter, with no fallback to the shorter key.
    /// </summary>
    public static class CrosshairSettings
    {
        public static string ColorTitle => Translate("CrosshairSettings/ColorTitle");
        public static string HexCode => Translate("CrosshairSettings/HexCode");
        public static string Line => Translate("CrosshairSettings/Line");
        public static string LineDistance => Translate("CrosshairSettings/LineDistance");
        public static string LineLength => Translate("CrosshairSettings/LineLength");
        public static string LineThickness => Translate("CrosshairSettings/LineThickness");
        public static string PointSize => Translate("CrosshairSettings/PointSize");
        public static string Reset => Translate("CrosshairSettings/Reset");
        /// <summary>
        /// Separate from Common.Select and TeamSelect.Select, which have keys of their own. Inside
        /// this class the bare name Select means this property.
        /// </summary>
        public static string Select => Translate("CrosshairSettings/Select");
        public static string Title => Translate("CrosshairSettings/Title");
        public static string Transparency => Translate("CrosshairSettings/Transparency");
        /// <summary>
        /// Names the setting, while TypeDynamic and TypeStatic name its two choices. Store the
        /// chosen type as a value of its own and not as its text, which changes with the language.
        /// </summary>
        public static string Type => Translate("CrosshairSettings/Type");
        public static string TypeDynamic => Translate("CrosshairSettings/TypeDynamic");
        public static string TypeStatic => Translate("CrosshairSettings/TypeStatic");
    }

    /// <summary>
    /// Inside LocalizedTerms the bare name DateTime means this class and not System.DateTime, so
    /// code added here that needs the system type must write System.DateTime. Callers that write
    /// LocalizedTerms.DateTime are not affected.
    /// </summary>
    public static class DateTime
    {
        /// <summary>
        /// Months are declared by alphabet and not by calendar: April comes first, and January,
        /// month 1, is fifth. Code that turns a month number into a name must map 1 to 12 by
        /// property name and not by position.
        /// </summary>
        public static string April => Translate("DateTime/April");
        public static string August => Translate("DateTime/August");
        public static string December => Translate("DateTime/December");
        public static string February => Translate("DateTime/February");
        public static string January => Translate("DateTime/January");
        public static string July => Translate("DateTime/July");
        public static string June => Translate("DateTime/June");
        public static string March => Translate("DateTime/March");
        public static string May => Translate("DateTime/May");
        public static string November => Translate("DateTime/November");
        public static string October => Translate("DateTime/October");
        public static string September => Translate("DateTime/September");
        /// <summary>
        /// Today and Yesterday are fixed words with no date behind them. The caller compares dates,
        /// in whichever time zone it uses, and then picks one of these or a month name.
        /// </summary>
        public static string Today => Translate("DateTime/Today");
        public static string Yesterday => Translate("DateTime/Yesterday");
    }

    /// <summary>
    /// Spelled with a small m, unlike GameMode.DeathMatch and the TeamDeathMatch class. The
    /// spellings belong to different keys, so copy the one that goes with the category being used.
    /// </summary>
    public static class Deathmatch
    {
        public static string Mvp => Translate("Deathmatch/Mvp");
    }

    /// <summary>
    /// One text for each reason a player can be named MVP in this mode. The caller decides the
    /// reason, for example MvpPlantingBomb for a plant, and must have its own answer for a reason
    /// that has no term here.
    /// </summary>
    public static class Defuse
    {
        public static string MvpDefusingBomb => Translate("Defuse/MvpDefusingBomb");
        public static string MvpMostEliminations => Translate("Defuse/MvpMostEliminations");
        public static string MvpPlantingBomb => Translate("Defuse/MvpPlantingBomb");
    }

    /// <summary>
    /// Separate from Defuse, which holds the MVP texts: this category has the label for the
    /// defusing progress. The key begins with "DefuseKit", so a search of the table under "Defuse/"
    /// does not find it.
    /// </summary>
    public static class DefuseKit
    {
        public static string DefusingProgressName => Translate("DefuseKit/DefusingProgressName");
    }

    /// <summary>
    /// Message texts only. Opening, closing and ordering the dialogs is up to the callers, which
    /// read a term at the moment they show it and so get the language current at that time.
    /// </summary>
    public static class Dialogs
    {
        public static string CheckInternetConnection => Translate("Dialogs/CheckInternetConnection");
        public static string ConnectionFailed => Translate("Dialogs/ConnectionFailed");
        /// <summary>
        /// ConnectionFailed, ConnectionHasBeenLost and TryingToReconnect describe different
        /// moments: a connection that was not made, one that was made and then dropped, and the
        /// attempt to restore it. Keep them distinct when mapping errors to text.
        /// </summary>
        public static string ConnectionHasBeenLost => Translate("Dialogs/ConnectionHasBeenLost");
        public static string ExitGameConfirmation => Translate("Dialogs/ExitGameConfirmation");
        public static string FindingGame => Translate("Dialogs/FindingGame");
        public static string LoadingPlayerProfile => Translate("Dialogs/LoadingPlayerProfile");
        public static string Processing => Translate("Dialogs/Processing");
        public static string RequestFailed => Translate("Dialogs/RequestFailed");
        public static string SelectGameMode => Translate("Dialogs/SelectGameMode");
        public static string TryingToReconnect => Translate("Dialogs/TryingToReconnect");
        public static string UpdateIsAvailable => Translate("Dialogs/UpdateIsAvailable");
    }

    /// <summary>
    /// Inside this class the bare name Statistics means the string property below, while elsewhere
    /// in LocalizedTerms it means the category class of that name.
    /// </summary>
    public static class Final
    {
        /// <summary>
        /// PauseMenu.ExitGame has its own key, so the button after a match and the one in the pause
        /// menu can be worded differently. Changing one entry does not change the other.
        /// </summary>
        public static string ExitGame => Translate("Final/ExitGame");
        public static string Result => Translate("Final/Result");
        public static string Statistics => Translate("Final/Statistics");
    }

    /// <summary>
    /// Labels for actions on another player. Nothing here says which actions are allowed; the
    /// caller picks the labels that fit the relation, such as Block or Unblock, and must pick again
    /// when that relation changes.
    /// </summary>
    public static class FriendActions
    {
        public static string AddFriend => Translate("FriendActions/AddFriend");
        public static string Block => Translate("FriendActions/Block");
        public static string Ignore => Translate("FriendActions/Ignore");
        public static string InviteToLobby => Translate("FriendActions/InviteToLobby");
        public static string JoinGameOrLobby => Translate("FriendActions/JoinGameOrLobby");
        public static string KickLobbyMember => Translate("FriendActions/KickLobbyMember");
        public static string OpenProfile => Translate("FriendActions/OpenProfile");
        public static string RemoveFriend => Translate("FriendActions/RemoveFriend");
        /// <summary>
        /// Withdraws a different invitation from RevokeLobbyInvite, whose key names the lobby. The
        /// two keys differ only by the word "Lobby", so check which one is meant when editing the
        /// tables.
        /// </summary>
        public static string RevokeInvite => Translate("FriendActions/RevokeInvite");
        public static string RevokeLobbyInvite => Translate("FriendActions/RevokeLobbyInvite");
        public static string SendMessage => Translate("FriendActions/SendMessage");
        public static string Unblock => Translate("FriendActions/Unblock");
    }

    /// <summary>
    /// Combines tab names, list headings and messages for the friends screens. The tab terms end in
    /// "Tab", which keeps FriendsTab legal: C# does not let a member bear the name of its own
    /// class.
    /// </summary>
    public static class Friends
    {
        public static string BlockedException => Translate("Friends/BlockedException");
        public static string BlockedTab => Translate("Friends/BlockedTab");
        public static string DeleteConfirmDialog => Translate("Friends/DeleteConfirmDialog");
        public static string EnterPlayerNameOrId => Translate("Friends/EnterPlayerNameOrId");
        public static string FindFriendsTab => Translate("Friends/FindFriendsTab");
        public static string FriendsTab => Translate("Friends/FriendsTab");
        public static string IgnoredRequests => Translate("Friends/IgnoredRequests");
        public static string NewRequests => Translate("Friends/NewRequests");
        public static string OutgoingRequests => Translate("Friends/OutgoingRequests");
        public static string RequestsTab => Translate("Friends/RequestsTab");
        public static string Unblocked => Translate("Friends/Unblocked");
        public static string YouAreFriend => Translate("Friends/YouAreFriend");
    }

    /// <summary>
    /// Names the two audiences of a chat message. Compare channels by a value of their own and not
    /// by these texts, since two missing terms would both be empty and look equal.
    /// </summary>
    public static class GameChat
    {
        public static string All => Translate("GameChat/All");
        public static string Teammates => Translate("GameChat/Teammates");
    }

    /// <summary>
    /// Reasons for a match ending early for the player. Disconnected, HostLeft and ReconnectFailed
    /// are separate entries, so an exit reason that matches none of them needs a new term or a
    /// general text chosen by the caller.
    /// </summary>
    public static class GameExitMessages
    {
        public static string Disconnected => Translate("GameExitMessages/Disconnected");
        public static string HostLeft => Translate("GameExitMessages/HostLeft");
        public static string ReconnectFailed => Translate("GameExitMessages/ReconnectFailed");
    }

    /// <summary>
    /// Lines for events about a player, though no player is passed in. The caller adds the name to
    /// the stored text, so the way it does that has to agree with how the entries are written in
    /// each language.
    /// </summary>
    public static class GameLogs
    {
        public static string PlayerConnected => Translate("GameLogs/PlayerConnected");
        public static string PlayerDisconnected => Translate("GameLogs/PlayerDisconnected");
        /// <summary>
        /// Ct and Tr are part of the keys and separate the two sides. Choose between this and
        /// PlayerJoinedTr by the side joined; the full team names are in Team.
        /// </summary>
        public static string PlayerJoinedCt => Translate("GameLogs/PlayerJoinedCt");
        public static string PlayerJoinedTr => Translate("GameLogs/PlayerJoinedTr");
    }

    /// <summary>
    /// Each mode has a pair of entries, a name and the same key with "Description" added. A new
    /// mode needs both in each table: with only "GameMode/Defuse" present, DefuseDescription would
    /// read as an empty string.
    /// </summary>
    public static class GameMode
    {
        public static string ArmsRace => Translate("GameMode/ArmsRace");
        public static string ArmsRaceDescription => Translate("GameMode/ArmsRaceDescription");
        public static string CaptureTheFlag => Translate("GameMode/CaptureTheFlag");
        public static string CaptureTheFlagDescription => Translate("GameMode/CaptureTheFlagDescription");
        /// <summary>
        /// Capital M here, while the category that holds the mode's MVP text is Deathmatch. A key
        /// put together from one spelling does not give the other, so use the properties rather
        /// than building keys by hand.
        /// </summary>
        public static string DeathMatch => Translate("GameMode/DeathMatch");
        public static string DeathMatchDescription => Translate("GameMode/DeathMatchDescription");
        public static string Defuse => Translate("GameMode/Defuse");
        public static string DefuseDescription => Translate("GameMode/DefuseDescription");
        public static string Rampage => Translate("GameMode/Rampage");
        public static string RampageDescription => Translate("GameMode/RampageDescription");
        public static string SantaClaus => Translate("GameMode/SantaClaus");
        public static string SantaClausDescription => Translate("GameMode/SantaClausDescription");
        public static string SniperDuel => Translate("GameMode/SniperDuel");
        public static string SniperDuelDescription => Translate("GameMode/SniperDuelDescription");
    }

    /// <summary>
    /// Two opposite labels for one toggle. The text names the action to be taken, so a player who
    /// is already muted calls for Unmute; read it again after each toggle.
    /// </summary>
    public static class GamePlayerActions
    {
        public static string Mute => Translate("GamePlayerActions/Mute");
        public static string Unmute => Translate("GamePlayerActions/Unmute");
    }

    /// <summary>
    /// Inside this class PrivacyPolicy is a string, while LocalizedTerms.PrivacyPolicy is a
    /// category class. PrivacyPolicyOpen is an independent entry, as is SignOutLabel beside
    /// SignOut.
    /// </summary>
    public static class GameSettings
    {
        public static string FieldOfViewType => Translate("GameSettings/FieldOfViewType");
        public static string FovClassic => Translate("GameSettings/FovClassic");
        public static string FovStandard => Translate("GameSettings/FovStandard");
        public static string FpsCounter => Translate("GameSettings/FpsCounter");
        public static string HudEnabled => Translate("GameSettings/HudEnabled");
        public static string OurSocials => Translate("GameSettings/OurSocials");
        public static string PrivacyPolicy => Translate("GameSettings/PrivacyPolicy");
        public static string PrivacyPolicyOpen => Translate("GameSettings/PrivacyPolicyOpen");
        public static string Restore => Translate("GameSettings/Restore");
        public static string SignOut => Translate("GameSettings/SignOut");
        public static string SignOutLabel => Translate("GameSettings/SignOutLabel");
        public static string TakeDroppedWeapon => Translate("GameSettings/TakeDroppedWeapon");
        public static string Title => Translate("GameSettings/Title");
    }

    /// <summary>
    /// Phases before play begins. These are texts and not the state itself, so logic should branch
    /// on its own state value and read one of these only for display.
    /// </summary>
    public static class GameState
    {
        public static string StartingGame => Translate("GameState/StartingGame");
        public static string WaitingPlayers => Translate("GameState/WaitingPlayers");
        public static string WarmUp => Translate("GameState/WarmUp");
        /// <summary>
        /// Returns only the stored wording and not the time left. A countdown can read the text
        /// once per language and update the number beside it, since each read of the property
        /// repeats the table lookup. Note the small u in Warmup, unlike WarmUp above.
        /// </summary>
        public static string WarmupWillFinish => Translate("GameState/WarmupWillFinish");
    }

    /// <summary>
    /// Names of weapon figures, without the figures. The alphabetical order puts AccurateRange
    /// before Damage; a panel that wants another order has to list the properties itself.
    /// </summary>
    public static class Gun
    {
        public static string AccurateRange => Translate("Gun/AccurateRange");
        public static string Ammunition => Translate("Gun/Ammunition");
        public static string ArmorPenetration => Translate("Gun/ArmorPenetration");
        public static string Damage => Translate("Gun/Damage");
        public static string FireRate => Translate("Gun/FireRate");
        /// <summary>
        /// PlayerStats.Headshots is a different entry: this one labels a weapon's figure and that
        /// one a player's total, and some languages may need different words for them.
        /// </summary>
        public static string Headshots => Translate("Gun/Headshots");
        public static string MovementRate => Translate("Gun/MovementRate");
        public static string PenetrationPower => Translate("Gun/PenetrationPower");
        public static string RecoilControl => Translate("Gun/RecoilControl");
    }

    /// <summary>
    /// The terms are separate properties and not a list, so code that shows hints in turn must name
    /// each one. A hint added here does not appear anywhere until that code names it too.
    /// </summary>
    public static class Hints
    {
        public static string HintCasesDropQuality => Translate("Hints/HintCasesDropQuality");
        public static string HintCasesRareSkins => Translate("Hints/HintCasesRareSkins");
        public static string HintControlsCustomization => Translate("Hints/HintControlsCustomization");
        public static string HintCraftSkins => Translate("Hints/HintCraftSkins");
        public static string HintStatisticsCollect => Translate("Hints/HintStatisticsCollect");
    }

    /// <summary>
    /// Covers several screens, told apart by prefix: Coins, Craft, Item and PurchaseDialog. The
    /// prefix belongs to the property name, so the key still has just two parts, as in
    /// "Inventory/CraftTitle".
    /// </summary>
    public static class Inventory
    {
        public static string CoinsDialogTitle => Translate("Inventory/CoinsDialogTitle");
        public static string CoinsLoadingAds => Translate("Inventory/CoinsLoadingAds");
        public static string CoinsThanksForWatching => Translate("Inventory/CoinsThanksForWatching");
        public static string CoinsWatchVideo => Translate("Inventory/CoinsWatchVideo");
        public static string CraftButton => Translate("Inventory/CraftButton");
        public static string CraftDescription => Translate("Inventory/CraftDescription");
        public static string CraftError => Translate("Inventory/CraftError");
        public static string CraftTitle => Translate("Inventory/CraftTitle");
        public static string Inspect => Translate("Inventory/Inspect");
        public static string InventoryBlocked => Translate("Inventory/InventoryBlocked");
        public static string InventoryTab => Translate("Inventory/InventoryTab");
        public static string ItemEquip => Translate("Inventory/ItemEquip");
        /// <summary>
        /// Gives the wording only; the number of items comes from the caller. Languages such as
        /// Russian change a noun's form with the number, so the entry has to read well beside any
        /// count.
        /// </summary>
        public static string ItemsCount => Translate("Inventory/ItemsCount");
        public static string ItemUnequip => Translate("Inventory/ItemUnequip");
        public static string MarketplaceTab => Translate("Inventory/MarketplaceTab");
        /// <summary>
        /// PurchaseDialogNotEnoughFunds and Marketplace.NotEnoughFundsReason cover the same
        /// condition in other places, under their own keys. If the message changes in meaning, look
        /// at all three entries.
        /// </summary>
        public static string NotEnoughFunds => Translate("Inventory/NotEnoughFunds");
        public static string Open => Translate("Inventory/Open");
        public static string OpenCaseError => Translate("Inventory/OpenCaseError");
        public static string PurchaseDialogBuy => Translate("Inventory/PurchaseDialogBuy");
        public static string PurchaseDialogCount => Translate("Inventory/PurchaseDialogCount");
        public static string PurchaseDialogNotEnoughFunds => Translate("Inventory/PurchaseDialogNotEnoughFunds");
        public static string PurchaseDialogTitle => Translate("Inventory/PurchaseDialogTitle");
        public static string ShopTab => Translate("Inventory/ShopTab");
        public static string SpinRoulette => Translate("Inventory/SpinRoulette");
        public static string ThisSetIncludes => Translate("Inventory/ThisSetIncludes");
        public static string VideoAdsLimitExceeded => Translate("Inventory/VideoAdsLimitExceeded");
    }

    /// <summary>
    /// Loading has its own key here, apart from Common.Loading, and Settings inside this class is a
    /// string and not the Settings category.
    /// </summary>
    public static class LevelLoadingView
    {
        public static string InitWaiting => Translate("LevelLoadingView/InitWaiting");
        public static string Loading => Translate("LevelLoadingView/Loading");
        public static string Settings => Translate("LevelLoadingView/Settings");
    }

    public static class LevelSelectDialog
    {
        public static string Title => Translate("LevelSelectDialog/Title");
    }

    /// <summary>
    /// Reward.LevelUp is a string with the key "Reward/LevelUp", whereas this is a category.
    /// EarnedXp gives the label only, and the amount has to be added by the caller.
    /// </summary>
    public static class LevelUp
    {
        public static string EarnedXp => Translate("LevelUp/EarnedXp");
        public static string OnLevelUpTitle => Translate("LevelUp/OnLevelUpTitle");
    }

    /// <summary>
    /// Gathers lobby types, access descriptions, questions, errors and notices about members. The
    /// terms are flat and nothing links a type to its description, so a caller that shows
    /// PublicLobbyType with a line on who may join has to pair the two itself.
    /// </summary>
    public static class Lobby
    {
        public static string AllMaps => Translate("Lobby/AllMaps");
        public static string AnyFriendCanJoin => Translate("Lobby/AnyFriendCanJoin");
        public static string AnyPlayerCanJoin => Translate("Lobby/AnyPlayerCanJoin");
        public static string ByInvitationOnly => Translate("Lobby/ByInvitationOnly");
        /// <summary>
        /// Asks before leaving one lobby for another, while ConfirmLeaveLobby asks about leaving
        /// alone. JoinAnotherLobby and LeaveLobby are separate entries without "Confirm" in the
        /// key, so take care which of each pair is read.
        /// </summary>
        public static string ConfirmJoinAnotherLobby => Translate("Lobby/ConfirmJoinAnotherLobby");
        public static string ConfirmLeaveLobby => Translate("Lobby/ConfirmLeaveLobby");
        public static string ConnectedToLobby => Translate("Lobby/ConnectedToLobby");
        public static string CreateLobby => Translate("Lobby/CreateLobby");
        public static string CreatingLobby => Translate("Lobby/CreatingLobby");
        public static string FriendsOnlyLobbyType => Translate("Lobby/FriendsOnlyLobbyType");
        public static string GameIsClosed => Translate("Lobby/GameIsClosed");
        /// <summary>
        /// GameIsFull and LobbyIsFull are different refusals, as a game and a lobby each have their
        /// own limit on players. Map the join error to the right one before reading the text.
        /// </summary>
        public static string GameIsFull => Translate("Lobby/GameIsFull");
        public static string IncompatibleVersion => Translate("Lobby/IncompatibleVersion");
        public static string JoinAnotherLobby => Translate("Lobby/JoinAnotherLobby");
        public static string JoinFailed => Translate("Lobby/JoinFailed");
        public static string JoiningGame => Translate("Lobby/JoiningGame");
        public static string JoiningLobby => Translate("Lobby/JoiningLobby");
        public static string LeaveLobby => Translate("Lobby/LeaveLobby");
        public static string LobbyInviteDialogTitle => Translate("Lobby/LobbyInviteDialogTitle");
        public static string LobbyIsFull => Translate("Lobby/LobbyIsFull");
        public static string LobbyJoinRestricted => Translate("Lobby/LobbyJoinRestricted");
        public static string LobbyNotFound => Translate("Lobby/LobbyNotFound");
        /// <summary>
        /// MapCanBeChosen and MapCantBeChosen differ by one letter in both name and key but mean
        /// the opposite. A slip between them compiles and shows a plausible text, so check the
        /// condition when editing the caller.
        /// </summary>
        public static string MapCanBeChosen => Translate("Lobby/MapCanBeChosen");
        public static string MapCantBeChosen => Translate("Lobby/MapCantBeChosen");
        public static string MatchmakingCanceled => Translate("Lobby/MatchmakingCanceled");
        public static string NewPlayerInvited => Translate("Lobby/NewPlayerInvited");
        public static string NewPlayerJoined => Translate("Lobby/NewPlayerJoined");
        public static string OwnerWasChanged => Translate("Lobby/OwnerWasChanged");
        /// <summary>
        /// Told from the side of those who remain; YouHaveBeenKicked is for the player who was
        /// removed. PlayerLeft, PlayerRefused and PlayerRevoked are further separate reasons, and
        /// the member's name is not included in any of them.
        /// </summary>
        public static string PlayerKicked => Translate("Lobby/PlayerKicked");
        public static string PlayerLeft => Translate("Lobby/PlayerLeft");
        public static string PlayerRefused => Translate("Lobby/PlayerRefused");
        public static string PlayerRevoked => Translate("Lobby/PlayerRevoked");
        public static string PrivateGame => Translate("Lobby/PrivateGame");
        public static string PrivateLobbyType => Translate("Lobby/PrivateLobbyType");
        public static string PublicGame => Translate("Lobby/PublicGame");
        public static string PublicLobbyType => Translate("Lobby/PublicLobbyType");
        public static string SelectLobbyType => Translate("Lobby/SelectLobbyType");
        public static string StartGame => Translate("Lobby/StartGame");
        public static string YouHaveBeenKicked => Translate("Lobby/YouHaveBeenKicked");
    }

    /// <summary>
    /// The largest category, with prefixes that mark its parts: Filter, Log, Notification, Order
    /// and PurchaseRequests. Purchase terms and sale terms are often near twins, so check the side
    /// of the trade before reusing one.
    /// </summary>
    public static class Marketplace
    {
        public static string ApplyFilterButton => Translate("Marketplace/ApplyFilterButton");
        public static string Canceled => Translate("Marketplace/Canceled");
        public static string CancelRequestAction => Translate("Marketplace/CancelRequestAction");
        public static string ConfirmPurchase => Translate("Marketplace/ConfirmPurchase");
        public static string ConfirmPurchaseButton => Translate("Marketplace/ConfirmPurchaseButton");
        public static string ConfirmPurchaseLabel => Translate("Marketplace/ConfirmPurchaseLabel");
        public static string CreateOrder => Translate("Marketplace/CreateOrder");
        public static string CreatePurchaseOrder => Translate("Marketplace/CreatePurchaseOrder");
        public static string CreateSaleButton => Translate("Marketplace/CreateSaleButton");
        public static string CreateSaleTitle => Translate("Marketplace/CreateSaleTitle");
        /// <summary>
        /// The key contains "Duplicat" with no final e, and the lookup uses it as written. An entry
        /// under any other spelling is not found, and the message would be empty.
        /// </summary>
        public static string DuplicatPurchaseRequest => Translate("Marketplace/DuplicatPurchaseRequest");
        public static string EnterPrice => Translate("Marketplace/EnterPrice");
        public static string EnterQuantity => Translate("Marketplace/EnterQuantity");
        public static string FilterByCollection => Translate("Marketplace/FilterByCollection");
        /// <summary>
        /// Ends in "Typed" in both the name and the key, unlike its neighbours, which end in a
        /// plain noun. The table entry needs the same ending.
        /// </summary>
        public static string FilterByItemTyped => Translate("Marketplace/FilterByItemTyped");
        public static string FilterByName => Translate("Marketplace/FilterByName");
        public static string FilterByValue => Translate("Marketplace/FilterByValue");
        public static string FilterTitle => Translate("Marketplace/FilterTitle");
        public static string FindOnMarketplaceAction => Translate("Marketplace/FindOnMarketplaceAction");
        public static string History => Translate("Marketplace/History");
        public static string LogEmptyState => Translate("Marketplace/LogEmptyState");
        public static string LogOpenRequest => Translate("Marketplace/LogOpenRequest");
        public static string LogSaleRequestCanceled => Translate("Marketplace/LogSaleRequestCanceled");
        public static string MyPurchaseRequests => Translate("Marketplace/MyPurchaseRequests");
        public static string MyRequests => Translate("Marketplace/MyRequests");
        public static string MySalesButton => Translate("Marketplace/MySalesButton");
        public static string NameFilterPlaceholder => Translate("Marketplace/NameFilterPlaceholder");
        public static string NoSales => Translate("Marketplace/NoSales");
        public static string NotAvailableState => Translate("Marketplace/NotAvailableState");
        public static string NotEnoughFundsReason => Translate("Marketplace/NotEnoughFundsReason");
        public static string NotificationPurchaseDetails => Translate("Marketplace/NotificationPurchaseDetails");
        public static string NotificationSaleDetails => Translate("Marketplace/NotificationSaleDetails");
        /// <summary>
        /// Pairs with NotificationPurchaseDetails for a purchase, as NotificationWasSold does with
        /// NotificationSaleDetails for a sale. Each is a lookup of its own, so one half can be
        /// empty while the other has text.
        /// </summary>
        public static string NotificationWasPurchased => Translate("Marketplace/NotificationWasPurchased");
        public static string NotificationWasSold => Translate("Marketplace/NotificationWasSold");
        public static string OnlyMyRequestsLabel => Translate("Marketplace/OnlyMyRequestsLabel");
        public static string OrderByPrice => Translate("Marketplace/OrderByPrice");
        public static string OrderBySkinValue => Translate("Marketplace/OrderBySkinValue");
        public static string OrderTitle => Translate("Marketplace/OrderTitle");
        public static string Pcs => Translate("Marketplace/Pcs");
        public static string PlayerPurchasesIsEmpty => Translate("Marketplace/PlayerPurchasesIsEmpty");
        public static string PleaseEnterValidPrice => Translate("Marketplace/PleaseEnterValidPrice");
        public static string ProcessingRequest => Translate("Marketplace/ProcessingRequest");
        public static string PurchaseRequests => Translate("Marketplace/PurchaseRequests");
        public static string PurchaseRequestsHistory => Translate("Marketplace/PurchaseRequestsHistory");
        public static string PurchaseRequestsIsEmpty => Translate("Marketplace/PurchaseRequestsIsEmpty");
        public static string QuantityPcs => Translate("Marketplace/QuantityPcs");
        public static string ResetFilters => Translate("Marketplace/ResetFilters");
        public static string SaleRequestNotFoundReason => Translate("Marketplace/SaleRequestNotFoundReason");
        public static string SaleRequestsHistory => Translate("Marketplace/SaleRequestsHistory");
        public static string SalesQuantity => Translate("Marketplace/SalesQuantity");
        /// <summary>
        /// The key ends in "Reponse", and the table is searched for just that string. Keep the
        /// literal and the entries in step when either is changed.
        /// </summary>
        public static string SaleWaitForReponse => Translate("Marketplace/SaleWaitForReponse");
        public static string SelectedFilters => Translate("Marketplace/SelectedFilters");
        public static string SellButton => Translate("Marketplace/SellButton");
        public static string Sold => Translate("Marketplace/Sold");
        /// <summary>
        /// One of two numbered entries, with TradeLogSuccess2. They are looked up apart, so a
        /// language that lacks one gives an empty string for that part only; read both at the same
        /// time, or a language change in between would mix two languages.
        /// </summary>
        public static string TradeLogSuccess1 => Translate("Marketplace/TradeLogSuccess1");
        public static string TradeLogSuccess2 => Translate("Marketplace/TradeLogSuccess2");
        public static string Trades => Translate("Marketplace/Trades");
        public static string YouPurchaseRequest => Translate("Marketplace/YouPurchaseRequest");
        public static string YouReceivePrice => Translate("Marketplace/YouReceivePrice");
    }

    /// <summary>
    /// Title holds the heading because a property called Messages could not be declared inside a
    /// class of that name.
    /// </summary>
    public static class Messages
    {
        public static string SelectDialogLabel => Translate("Messages/SelectDialogLabel");
        public static string Title => Translate("Messages/Title");
    }

    /// <summary>
    /// The vote's wording, without its data. The level chosen for NextLevelSelected and the time
    /// left for VoteEndsIn must come from the caller.
    /// </summary>
    public static class NextLevelVote
    {
        public static string NextLevelSelected => Translate("NextLevelVote/NextLevelSelected");
        public static string VoteEndsIn => Translate("NextLevelVote/VoteEndsIn");
        public static string YouVote => Translate("NextLevelVote/YouVote");
    }

    /// <summary>
    /// Texts for incoming requests and invitations. They do not carry the sender, so a notification
    /// has to show the player's name next to them.
    /// </summary>
    public static class Notifications
    {
        public static string FriendshipRequest => Translate("Notifications/FriendshipRequest");
        public static string LobbyInvite => Translate("Notifications/LobbyInvite");
    }

    /// <summary>
    /// ChangeTeam and BackToGame are plain labels with no action attached. The Settings property
    /// here is the label of a menu entry, and the Settings category supplies the quality levels.
    /// </summary>
    public static class PauseMenu
    {
        public static string BackToGame => Translate("PauseMenu/BackToGame");
        public static string ChangeTeam => Translate("PauseMenu/ChangeTeam");
        public static string ExitGame => Translate("PauseMenu/ExitGame");
        public static string Settings => Translate("PauseMenu/Settings");
        public static string Title => Translate("PauseMenu/Title");
    }

    /// <summary>
    /// The word itself is Common.Play. C# forbids a member named like its enclosing class, so
    /// "Play/Play" could not follow the pattern of one property per key.
    /// </summary>
    public static class Play
    {
        public static string SpecialOffer => Translate("Play/SpecialOffer");
    }

    /// <summary>
    /// Labels for a player's totals. HeadshotsPercentage and Accuracy are names of ratios and are
    /// not worked out here; code that fills them in must handle zero shots or kills before
    /// dividing.
    /// </summary>
    public static class PlayerStats
    {
        public static string Accuracy => Translate("PlayerStats/Accuracy");
        public static string Assists => Translate("PlayerStats/Assists");
        public static string Deaths => Translate("PlayerStats/Deaths");
        public static string GamesPlayed => Translate("PlayerStats/GamesPlayed");
        public static string Headshots => Translate("PlayerStats/Headshots");
        public static string HeadshotsPercentage => Translate("PlayerStats/HeadshotsPercentage");
        public static string Hits => Translate("PlayerStats/Hits");
        /// <summary>
        /// A bare unit word to stand beside a number. The number is not passed in, so the entry
        /// cannot change its form to suit 1 or 5 hours.
        /// </summary>
        public static string Hours => Translate("PlayerStats/Hours");
        public static string Kills => Translate("PlayerStats/Kills");
        public static string PlayTime => Translate("PlayerStats/PlayTime");
        public static string Shots => Translate("PlayerStats/Shots");
        public static string Title => Translate("PlayerStats/Title");
    }

    /// <summary>
    /// Display names for a player's presence. InGame and Playing are separate entries, so the
    /// caller needs a clear rule for which status value maps to which.
    /// </summary>
    public static class PlayerStatus
    {
        public static string Away => Translate("PlayerStatus/Away");
        public static string InGame => Translate("PlayerStatus/InGame");
        public static string InLobby => Translate("PlayerStatus/InLobby");
        public static string Offline => Translate("PlayerStatus/Offline");
        public static string Online => Translate("PlayerStatus/Online");
        public static string Playing => Translate("PlayerStatus/Playing");
    }

    /// <summary>
    /// Holds the wording of the agreement only; whether the player has agreed must be kept
    /// elsewhere. GameSettings.PrivacyPolicy is a label under another key.
    /// </summary>
    public static class PrivacyPolicy
    {
        public static string AdsCollectionAgreement => Translate("PrivacyPolicy/AdsCollectionAgreement");
    }

    public static class Profile
    {
        public static string EnterYouName => Translate("Profile/EnterYouName");
        public static string GetVeteranMedal => Translate("Profile/GetVeteranMedal");
    }

    /// <summary>
    /// Display names, not identifiers. Send and store a region by a code of its own: a text from
    /// here changes with Language, so a saved name would stop matching after a switch.
    /// </summary>
    public static class Regions
    {
        public static string AfricaSouth => Translate("Regions/AfricaSouth");
        public static string AsiaEast => Translate("Regions/AsiaEast");
        public static string AsiaSouth => Translate("Regions/AsiaSouth");
        public static string AsiaWest => Translate("Regions/AsiaWest");
        public static string Australia => Translate("Regions/Australia");
        public static string Brazil => Translate("Regions/Brazil");
        public static string Europe => Translate("Regions/Europe");
        public static string Russia => Translate("Regions/Russia");
        public static string UsaEast => Translate("Regions/UsaEast");
        public static string UsaSouth => Translate("Regions/UsaSouth");
        public static string UsaWest => Translate("Regions/UsaWest");
    }

    /// <summary>
    /// Reasons or kinds of reward. Inside this class LevelUp and Random are strings, so code added
    /// here that wants System.Random has to write the full name.
    /// </summary>
    public static class Reward
    {
        public static string GoodGame => Translate("Reward/GoodGame");
        public static string LevelUp => Translate("Reward/LevelUp");
        public static string Random => Translate("Reward/Random");
        public static string VideoReward => Translate("Reward/VideoReward");
    }

    /// <summary>
    /// The title of the teammate warning is here, while its body is
    /// SantaClausMode.TeammateKillWarning. The warning needs keys from both categories, and a table
    /// that covers only one of them leaves half of it blank.
    /// </summary>
    public static class SantaClaus
    {
        public static string TeammateKillWarningTitle => Translate("SantaClaus/TeammateKillWarningTitle");
    }

    public static class SantaClausMode
    {
        public static string TeammateKillWarning => Translate("SantaClausMode/TeammateKillWarning");
        public static string YouLostMessage => Translate("SantaClausMode/YouLostMessage");
    }

    /// <summary>
    /// Ping is also in Statistics under another key. CurrentOnline is a label, and the count of
    /// players goes beside it.
    /// </summary>
    public static class SearchGame
    {
        public static string CurrentOnline => Translate("SearchGame/CurrentOnline");
        public static string Ping => Translate("SearchGame/Ping");
        public static string Region => Translate("SearchGame/Region");
    }

    /// <summary>
    /// Spelled with a small r, unlike SelectRegionDialog below; C# treats names that differ in case
    /// as different, so both classes can exist. The title's key is in this category and the
    /// description's key is in the other, so a dialog that shows both reads from each.
    /// </summary>
    public static class SelectregionDialog
    {
        public static string Title => Translate("SelectregionDialog/Title");
    }

    public static class SelectRegionDialog
    {
        public static string Description => Translate("SelectRegionDialog/Description");
    }

    /// <summary>
    /// Shared names for quality levels, in alphabetical order and not by strength: High comes
    /// before Low, and VeryLow is last. A slider or list must set its own order, for example
    /// VeryLow, Low, Medium, High, VeryHigh.
    /// </summary>
    public static class Settings
    {
        public static string Disabled => Translate("Settings/Disabled");
        public static string High => Translate("Settings/High");
        public static string Low => Translate("Settings/Low");
        public static string Medium => Translate("Settings/Medium");
        public static string ResetToDefaults => Translate("Settings/ResetToDefaults");
        public static string VeryHigh => Translate("Settings/VeryHigh");
        public static string VeryLow => Translate("Settings/VeryLow");
    }

    /// <summary>
    /// Skins2Label and SkinsLabel are two entries with no numbering scheme behind them;
    /// SkinsDescription does not say which of them it belongs to, so the caller makes the pairing.
    /// </summary>
    public static class Skins
    {
        public static string Skins2Label => Translate("Skins/Skins2Label");
        public static string SkinsDescription => Translate("Skins/SkinsDescription");
        public static string SkinsLabel => Translate("Skins/SkinsLabel");
    }

    /// <summary>
    /// Column and result words for a score table. Assist and Death are singular here, while
    /// PlayerStats has Assists and Deaths, so a name copied from one category may not exist in the
    /// other.
    /// </summary>
    public static class Statistics
    {
        public static string Assist => Translate("Statistics/Assist");
        public static string Death => Translate("Statistics/Death");
        public static string Draw => Translate("Statistics/Draw");
        public static string Kills => Translate("Statistics/Kills");
        public static string Money => Translate("Statistics/Money");
        public static string Name => Translate("Statistics/Name");
        public static string Ping => Translate("Statistics/Ping");
        public static string Score => Translate("Statistics/Score");
        public static string Winner => Translate("Statistics/Winner");
    }

    /// <summary>
    /// Full names of the two sides. The messages for a win are complete texts in Winners, so they
    /// need not be built from these names.
    /// </summary>
    public static class Team
    {
        public static string CounterTerrorists => Translate("Team/CounterTerrorists");
        public static string Terrorists => Translate("Team/Terrorists");
    }

    public static class TeamDeathMatch
    {
        public static string WeaponBuyTitle => Translate("TeamDeathMatch/WeaponBuyTitle");
    }

    /// <summary>
    /// Select has its own key here, so the wording for joining a team can differ from the general
    /// Common.Select.
    /// </summary>
    public static class TeamSelect
    {
        public static string Select => Translate("TeamSelect/Select");
        public static string Title => Translate("TeamSelect/Title");
    }

    /// <summary>
    /// Labels for the zones and gestures that a new player is taught. The areas themselves are laid
    /// out elsewhere, so a change to the control layout may call for new wording in each table.
    /// </summary>
    public static class Tutorial
    {
        public static string AimingZone => Translate("Tutorial/AimingZone");
        public static string DoubleTapJump => Translate("Tutorial/DoubleTapJump");
        public static string MovementZone => Translate("Tutorial/MovementZone");
        public static string Recharge => Translate("Tutorial/Recharge");
        public static string ShootingZone => Translate("Tutorial/ShootingZone");
    }

    /// <summary>
    /// YouProgress returns a label without any value; the caller adds the progress reached. Locked
    /// is a text and does not itself decide what is open.
    /// </summary>
    public static class TwoYearsEvent
    {
        public static string Locked => Translate("TwoYearsEvent/Locked");
        public static string YouProgress => Translate("TwoYearsEvent/YouProgress");
    }

    /// <summary>
    /// Names of graphics settings; the level names to show beside them, such as High or Low, are in
    /// Settings. AnisoLevelNone is a choice for AnisoLevel and has its own entry instead of using
    /// Settings.Disabled.
    /// </summary>
    public static class VideoSettings
    {
        public static string AnisoLevel => Translate("VideoSettings/AnisoLevel");
        public static string AnisoLevelNone => Translate("VideoSettings/AnisoLevelNone");
        public static string AntiAliasing => Translate("VideoSettings/AntiAliasing");
        public static string AntiAliasingMode => Translate("VideoSettings/AntiAliasingMode");
        public static string EffectDetail => Translate("VideoSettings/EffectDetail");
        public static string ModelDetail => Translate("VideoSettings/ModelDetail");
        public static string ScreenResolution => Translate("VideoSettings/ScreenResolution");
        public static string ShaderDetail => Translate("VideoSettings/ShaderDetail");
        public static string ShadowDetail => Translate("VideoSettings/ShadowDetail");
        public static string TextureDetail => Translate("VideoSettings/TextureDetail");
        public static string Title => Translate("VideoSettings/Title");
    }

    /// <summary>
    /// WaitLobbyOwner gives the reason for waiting, while Title heads the screen. Both are read
    /// when asked for, so a screen left open through a language change has to read them again.
    /// </summary>
    public static class WaitForTheNextGame
    {
        public static string Title => Translate("WaitForTheNextGame/Title");
        public static string WaitLobbyOwner => Translate("WaitForTheNextGame/WaitLobbyOwner");
    }

    /// <summary>
    /// Headings for weapon groups. A new group needs a property here and an entry in each table; no
    /// default heading stands in for one that is missing, so its place would be blank.
    /// </summary>
    public static class WeaponCategories
    {
        public static string Grenade => Translate("WeaponCategories/Grenade");
        public static string Heavy => Translate("WeaponCategories/Heavy");
        public static string MachineGun => Translate("WeaponCategories/MachineGun");
        public static string Pistols => Translate("WeaponCategories/Pistols");
        public static string Rifles => Translate("WeaponCategories/Rifles");
    }

    /// <summary>
    /// Cost repeats the last part of Common.Cost, and Ammo is a different key from Gun.Ammunition.
    /// Changing the general words does not change those on this screen.
    /// </summary>
    public static class WeaponSelect
    {
        public static string Ammo => Translate("WeaponSelect/Ammo");
        public static string Cost => Translate("WeaponSelect/Cost");
        public static string InventoryTitle => Translate("WeaponSelect/InventoryTitle");
        public static string Weaponry => Translate("WeaponSelect/Weaponry");
    }

    /// <summary>
    /// DamageGiven and DamageTaken are seen from the side of the player who reads them. A caller
    /// that swaps its two totals shows believable but reversed lines, so match each label to the
    /// right direction.
    /// </summary>
    public static class WhoKill
    {
        public static string DamageGiven => Translate("WhoKill/DamageGiven");
        public static string DamageTaken => Translate("WhoKill/DamageTaken");
        public static string KilledYou => Translate("WhoKill/KilledYou");
    }

    /// <summary>
    /// Holds results for two kinds of match: a win by a side, and places for single players. The
    /// alphabetical order sets TerroristsWin between SecondPlace and ThirdPlace, so map places 1, 2
    /// and 3 by name; a fourth place has no term.
    /// </summary>
    public static class Winners
    {
        public static string CounterTerroristsWin => Translate("Winners/CounterTerroristsWin");
        public static string FirstPlace => Translate("Winners/FirstPlace");
        public static string SecondPlace => Translate("Winners/SecondPlace");
        public static string TerroristsWin => Translate("Winners/TerroristsWin");
        public static string ThirdPlace => Translate("Winners/ThirdPlace");
    }
}
