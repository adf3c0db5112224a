// The game's domains call each other in every direction, so every namespace is in view everywhere.
global using System.Globalization;
global using System.Numerics;
global using Kerf.Engine;
global using Kerf.Engine.Animation;
global using Kerf.Engine.Drawing;
global using Kerf.Engine.Input;
global using Kerf.Engine.Outside;
global using Kerf.Engine.Scenes;
global using Kerf.Engine.Typography;
global using Kerf.Engine.Widgets;
global using Kerf.Engine.World;
global using Kerf.Game.Core;
