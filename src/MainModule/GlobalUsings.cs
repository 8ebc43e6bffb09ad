// Shared by both modules, the harness, the client's tests and the benchmarks.
global using System.Collections;
global using System.Numerics;
global using AssetBundles;
global using com.game.data.bean;
global using Com.Message;
global using ComponentSystem;
global using ILH;
global using Lanternfall.Engine;
global using Lanternfall.Views;
global using Lanternfall.Widgets;
global using NetSocket;
global using NetSocket.Handler;
global using ObjectCaches;
global using QK;
global using Tarn.Util;

// An import must name a namespace that exists, even in a project that sees none of its types.
namespace AssetBundles { }

namespace com.game.data.bean { }

namespace Com.Message { }

namespace Lanternfall.Views { }

namespace Lanternfall.Widgets { }

namespace ObjectCaches { }
