using Kerf.Desktop;
using Kerf.Engine.Outside;

return Options.Run(args, options => DesktopHost.Play(options, _ => new HttpWeb(new SocketsHttpHandler(), () => true), _ => { }));
