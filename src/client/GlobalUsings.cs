// The game's areas all call each other, so every area is in scope everywhere.
global using AmbraEngine.Networking;
global using Korvena.Engine.Rooms;
global using Korvena.Engine.UI;
global using Quorlane.Brackmoor.App;
global using Quorlane.Brackmoor.Controls;
global using Quorlane.Brackmoor.Core;
global using Quorlane.Brackmoor.Effects;
global using Quorlane.Brackmoor.Game;
global using Quorlane.Brackmoor.Game.UI;
global using Quorlane.Brackmoor.Inventory;
global using Quorlane.Brackmoor.Menu;
global using Quorlane.Brackmoor.Net;
global using Quorlane.Brackmoor.Player;
global using Quorlane.Brackmoor.Settings;
global using Quorlane.Brackmoor.UI;
global using Quorlane.Brackmoor.Weapons;
global using Quorlane.Common.States;
global using ItemKind = Dessaline.Brackmoor.Inventory.Type;
