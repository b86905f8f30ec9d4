using System.Text.Json.Serialization;
using Vornix.Engine.Graphs;

[assembly: StoredNodeForms(typeof(Vornix.Game.Dialogue.NodeJson))]

namespace Vornix.Game.Dialogue;

/// <summary>
/// The stored form of the story's node and task classes, described at compile time: reading a tree then builds no
/// serializer by reflection and compiles no accessors while the story starts. A class left out still reads, only
/// slower.
/// </summary>
[JsonSourceGenerationOptions(IncludeFields = true, DefaultIgnoreCondition = JsonIgnoreCondition.Never,
    UnmappedMemberHandling = JsonUnmappedMemberHandling.Skip)]
[JsonSerializable(typeof(ActionNode))]
[JsonSerializable(typeof(ActivateNode))]
[JsonSerializable(typeof(ActorDeclNode))]
[JsonSerializable(typeof(ActorExitNode))]
[JsonSerializable(typeof(ActorPositionNode))]
[JsonSerializable(typeof(ActorSwitchNode))]
[JsonSerializable(typeof(ActorSwitchNode.ActorPositionData), TypeInfoPropertyName = "SwitchedActorPositionData")]
[JsonSerializable(typeof(Ambient))]
[JsonSerializable(typeof(ApplicationOpenUrlActionTask))]
[JsonSerializable(typeof(ApplyBlackboardVariablesToGameActionTask))]
[JsonSerializable(typeof(AutoBranchNode))]
[JsonSerializable(typeof(BackgroundNode))]
[JsonSerializable(typeof(ClearMessengerTask))]
[JsonSerializable(typeof(ConfirmPopupNode))]
[JsonSerializable(typeof(CoupleActorNode))]
[JsonSerializable(typeof(CustomerEnterNode))]
[JsonSerializable(typeof(CustomerStatementNode))]
[JsonSerializable(typeof(DataInitCh2Node))]
[JsonSerializable(typeof(DataInitCh3Node))]
[JsonSerializable(typeof(DataInitNode))]
[JsonSerializable(typeof(DeleteCenterImageNode))]
[JsonSerializable(typeof(DiaryNode))]
[JsonSerializable(typeof(GemAddActionTask))]
[JsonSerializable(typeof(GemAddNode))]
[JsonSerializable(typeof(Jumper))]
[JsonSerializable(typeof(LinkMinigameLostNode))]
[JsonSerializable(typeof(LinkMinigameNode))]
[JsonSerializable(typeof(LoadSceneActionTask))]
[JsonSerializable(typeof(LoadSceneWithLoadingActionTask))]
[JsonSerializable(typeof(MyStatementNode))]
[JsonSerializable(typeof(ResetAllNode))]
[JsonSerializable(typeof(SetBoolActionTask))]
[JsonSerializable(typeof(SetCanvasGroupVisibility))]
[JsonSerializable(typeof(SetDialogTreeNameActionTask))]
[JsonSerializable(typeof(SetIntActionTask))]
[JsonSerializable(typeof(ShowPortrait))]
[JsonSerializable(typeof(SocialReportProgressNode))]
[JsonSerializable(typeof(StartNewDialogNode))]
[JsonSerializable(typeof(StoreCloseNode))]
[JsonSerializable(typeof(StoreCustomerBatchNode))]
[JsonSerializable(typeof(StoreCustomerEnterNode))]
[JsonSerializable(typeof(StoreCustomerNode))]
[JsonSerializable(typeof(StoreCustomerOrderFulfillWaitOnlyNode))]
[JsonSerializable(typeof(StoreCustomerOrderNoWaitNode))]
[JsonSerializable(typeof(StoreCustomerOrderNode))]
[JsonSerializable(typeof(StoreCustomerOrderWaitOnlyNode))]
[JsonSerializable(typeof(StoreCustomerStatementNode))]
[JsonSerializable(typeof(StoreNode))]
[JsonSerializable(typeof(StoreRestartNode))]
[JsonSerializable(typeof(SubDialogueTree))]
[JsonSerializable(typeof(TamsiStatementNode))]
[JsonSerializable(typeof(TrioActorNode))]
[JsonSerializable(typeof(VibrateTask))]
public sealed partial class NodeJson : JsonSerializerContext;
