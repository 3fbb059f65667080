// Every project imports these; declared here until each holds a type of its own.
#pragma warning disable IDE0161
namespace Hearthwall.Engine.Animation { internal sealed class Reserved; }
namespace Hearthwall.Engine.Graphics { internal sealed class Reserved; }
namespace Hearthwall.Engine.Interface { internal sealed class Reserved; }
namespace Hearthwall.Engine.Navigation { internal sealed class Reserved; }
namespace Hearthwall.Engine.Particles { internal sealed class Reserved; }
namespace Hearthwall.Engine.Services { internal sealed class Reserved; }
namespace Hearthwall.Engine.Tweening { internal sealed class Reserved; }
