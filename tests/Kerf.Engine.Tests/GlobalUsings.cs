global using Kerf.Engine.Animation;
global using Kerf.Engine.Drawing;
global using Kerf.Engine.Input;
global using Kerf.Engine.Outside;
global using Kerf.Engine.Scenes;
global using Kerf.Engine.Widgets;
global using Kerf.Engine.World;
global using Kerf.Testing;
