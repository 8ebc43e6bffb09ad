global using System.Diagnostics.CodeAnalysis;
global using System.Numerics;
global using System.Text.Json.Serialization;
global using Com.Message;
global using Google.Protobuf;
global using Lanternfall.Framing;
global using Lanternfall.Tables;
