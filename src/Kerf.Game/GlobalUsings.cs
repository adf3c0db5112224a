// The game's domains call each other in every direction, so every namespace is in view everywhere.
global using System.Collections;
global using System.Globalization;
global using System.Numerics;
global using Kerf.Engine.Drawing;
