/*
 * Attaches the console before the arguments are read, so that help and refusals reach it.
 */
using Kerf.Desktop;
using Kerf.Game.Core;

ParentConsole.Attach();
return Options.Run(args, options => DesktopHost.Play(options, Network.Connect, new Launch { Server = options.Server?.AbsoluteUri }.Boot));
