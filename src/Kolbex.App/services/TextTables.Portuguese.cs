/*
 * Supplies the European Portuguese wording of the interface as one key-to-text dictionary. The
 * static initializer of the Portuguese property calls the method here once, when TextTables is
 * initialized, and wraps the result in a TextTable under the name Languages.Portuguese. That table
 * then joins the All list, where Find picks it by language name, ignoring letter case and outer
 * spaces. Letter case is ignored only for the language name: the text keys themselves are compared
 * ordinally, so "Report.Send" does not find "report.send". The texts are plain data, and any
 * number in braces stays in the string until a caller fills it.
 */
namespace Kolbex.Services;

public static partial class TextTables
{
    /// <summary>
    /// Each call builds a new dictionary. The entries are set through the indexer, so a key written
    /// twice does not throw: the later text silently replaces the earlier one. Keep {0} when
    /// rewording: "categories.sets" filled with 12 reads "12 conjuntos", while 1 would give the
    /// wrong plural "1 conjuntos", which is why "categories.oneSet" spells out the singular. Some
    /// texts depend on others or on behaviour: "report.tutorialBody" quotes the label in
    /// "report.send" and states five reports per hour as fixed words, and "steps.keys" names the
    /// shortcut keys, so a change to any of these needs the sentence edited too.
    /// </summary>
    static Dictionary<string, string> PortugueseTexts() => new(StringComparer.Ordinal)
    {
        // catalogue
        ["app.title"] = "Instruções Kolbex",
        ["app.tagline"] = "Monte passo a passo",
        ["search.placeholder"] = "Procurar um conjunto ou um modelo…",
        ["search.run"] = "Procurar",
        ["search.shop"] = "Na loja",
        ["search.heading"] = "Resultados da pesquisa",
        ["search.resultsFor"] = "Resultados para “{0}”",
        ["search.inShopList"] = "Na lista da loja: “{0}”",
        ["search.nothing"] = "Nada encontrado",
        ["search.nothingHint"] = "Experimente o código, o nome do conjunto ou o nome de um modelo.",
        ["nav.back"] = "‹ Voltar",
        ["nav.backToModels"] = "‹ Modelos",
        ["categories.heading"] = "Escolha uma linha de produtos",
        ["categories.hint"] = "Escolha uma linha, depois um conjunto e depois um modelo para o montar passo a passo.",
        ["categories.sets"] = "{0} conjuntos",
        ["categories.oneSet"] = "1 conjunto",
        ["categories.lastOpened"] = "a última linha que abriu",
        ["packages.heading"] = "Conjuntos",
        ["models.heading"] = "Modelos",
        ["models.users"] = "Modelos criados pelos utilizadores",
        ["models.buy"] = "Comprar este conjunto",
        ["models.printed"] = "Instruções impressas",
        ["footer.shop"] = "Visitar a loja",
        ["footer.videos"] = "Vídeos",
        ["footer.community"] = "Comunidade",
        ["footer.privacy"] = "Política de privacidade",
        ["exit.title"] = "Sair das Instruções Kolbex?",
        ["exit.stay"] = "Ficar",
        ["exit.leave"] = "Sair",

        // product lines (category cards)
        ["category.0"] = "Iniciação",
        ["category.1"] = "Mecânica",
        ["category.2"] = "Mecânica Pro",
        ["category.3"] = "Solar",
        ["category.4"] = "Estruturas",
        ["category.5"] = "Robótica",
        ["category.6"] = "Sala de aula",
        ["category.7"] = "Última aberta",
        ["category.8"] = "Roldanas",
        ["category.9"] = "Veículos",
        ["category.10"] = "Megaobras",
        ["category.11"] = "Engenharia",
        ["category.12"] = "Quinta",
        ["category.13"] = "Construção",
        ["category.14"] = "Espaço",
        ["category.15"] = "Espaço profundo",
        ["category.16"] = "Marítimo",
        ["category.17"] = "Movimento",
        ["category.18"] = "Voo",
        ["category.19"] = "Figuras",
        ["category.20"] = "Clube de figuras",
        ["category.21"] = "Oficina",

        // viewer
        ["viewer.shop"] = "Loja",
        ["viewer.buy"] = "Comprar este conjunto",
        ["viewer.instructions"] = "Instruções",
        ["viewer.framePieces"] = "Enquadrar peças",
        ["viewer.resetView"] = "Repor vista",
        ["viewer.loading"] = "A montar o modelo…",
        ["viewer.openFailed"] = "Não foi possível abrir este modelo.",
        ["viewer.openFailedDetail"] = "O ficheiro está danificado ou incompleto.",
        ["viewer.ok"] = "OK",
        ["viewer.preparingPdf"] = "A preparar as instruções impressas…",

        // instructions
        ["steps.start"] = "Começar as instruções de montagem",
        ["steps.previous"] = "Anterior",
        ["steps.replay"] = "Repetir",
        ["steps.next"] = "Seguinte",
        ["steps.of"] = "de",
        ["steps.nextPiece"] = "Peça seguinte",
        ["steps.previousPiece"] = "Anterior",
        ["steps.keys"] = "PgDn / N seguinte   PgUp / P anterior   Home / End primeiro / último   R repetir",
        ["tools.explode"] = "Separar",
        ["tools.implode"] = "Juntar",
        ["tools.reset"] = "Repor",
        ["tools.partsList"] = "Lista de peças",
        ["parts.heading"] = "Peças deste modelo",

        // partner edition
        ["velmo.title"] = "Kolbex × Velmo",
        ["velmo.heading"] = "Conjuntos do clube Velmo",
        ["velmo.hint"] = "Conjuntos escolhidos com o nosso parceiro Velmo: escolha um para ver os seus modelos.",

        // problem report
        ["report.open"] = "Comunicar um problema",
        ["report.title"] = "Comunicar um problema neste passo",
        ["report.body"] = "Este passo parece errado? Envie um relatório e a nossa equipa vai verificá-lo. O relatório indica apenas o modelo e o passo que está no ecrã.",
        ["report.send"] = "Enviar relatório",
        ["report.cancel"] = "Cancelar",
        ["report.waitCaption"] = "Pode enviar outro relatório dentro de",
        ["report.tutorialTitle"] = "Como comunicar um problema",
        ["report.tutorialBody"] = "Se num passo uma peça estiver no sítio errado ou faltar, abra este painel nesse passo e carregue em “Enviar relatório”. Pode enviar cinco relatórios por hora.",
        ["report.understood"] = "Percebi",
        ["report.failedTitle"] = "Não foi possível enviar o relatório",
        ["report.failedBody"] = "Verifique a ligação à Internet e tente novamente.",
        ["report.ok"] = "OK",
        ["report.sending"] = "A enviar o relatório…",

        // newsletter
        ["newsletter.title"] = "Novidades Kolbex",
        ["newsletter.body"] = "Novos conjuntos, novos modelos e ideias de montagem, cerca de uma vez por mês. Introduza o seu endereço de e-mail:",
        ["newsletter.placeholder"] = "nome@exemplo.pt",
        ["newsletter.subscribe"] = "Subscrever",
        ["newsletter.website"] = "Inscrever-me no site",
        ["newsletter.notNow"] = "Agora não",
        ["newsletter.thanks"] = "Obrigado! Confirme a subscrição no e-mail que acabámos de lhe enviar.",
        ["newsletter.failed"] = "Não foi possível. Verifique o endereço e tente novamente.",

        // rating
        ["rate.title"] = "Está a gostar das Instruções Kolbex?",
        ["rate.body"] = "Quer avaliar a aplicação? Leva só um momento e ajuda-nos muito.",
        ["rate.now"] = "Avaliar agora",
        ["rate.later"] = "Mais tarde",
        ["rate.noThanks"] = "Não, obrigado",
        ["rate.open"] = "Avaliar a aplicação",

        // language
        ["language.label"] = "Idioma",

        // log console
        ["console.title"] = "Consola",
        ["console.clear"] = "Limpar",
        ["console.clearTip"] = "Apagar o conteúdo da consola.",
        ["console.collapse"] = "Agrupar",
        ["console.collapseTip"] = "Ocultar mensagens repetidas.",
    };
}
